/*
 * Keeps a boss's per-body stats in one grid, indexed by body and by stat, on top of the stats
 * inherited from the opponent class. Static data drives it: the body names, defaults and decimals
 * are combined with the ZirovezBodyStat values to build a key list, a definition table and a list
 * of bindings, and Key spells the stat name in all three. PopulateDefaultStats passes the table to
 * AppendStats to add the body rows, while Bindings offers the base class setters that write into
 * an instance's grid. The named properties and the Get/Set pair reach the same cells, so a stat
 * written one way is seen the other. Static initialisers run from top to bottom, so the arrays
 * must stay above the table and bindings built from them.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>
/// The two-body boss's stats: an opponent's, plus 21 of each body's own (Dazezu, Rarari and the book), named by the
/// body and the stat ("DazezuMaxHealth"). The boss multiplies its shared factors by the active body's.
/// </summary>
public class CharacterZirovezStats : OpponentCharacterStats
{
    /// <summary>
    /// Sizes the first dimension of the grid and bounds the loops that build keys, rows and
    /// bindings, so valid body indexes are 0 to 2. The named properties write those indexes as
    /// literals, so a further body needs its own constants and properties as well as a name in
    /// BodyNames.
    /// </summary>
    public const int BodyCount = 3;
    /// <summary>
    /// The position in this array is the body index used everywhere else, and the text is the first
    /// half of each stat key. Reordering the names would attach keys to the wrong grid rows, and
    /// renaming one would part the built keys from the constants below. It needs at least BodyCount
    /// entries, or Key throws while the static tables are being built.
    /// </summary>
    public static readonly string[] BodyNames = ["Dazezu", "Rarari", "Zelvranomicon"];

    /// <summary>
    /// Default values shared by all three bodies, looked up by the integer value of a
    /// ZirovezBodyStat. Index 0 holds 100, indexes 7 to 9 hold 0, index 20 holds 2 and the rest
    /// hold 1. The order must follow the enum's values, because a shifted entry would still compile
    /// and quietly give a stat its neighbour's default. The length also sets StatCount.
    /// </summary>
    private static readonly float[] BodyDefaults =
    [
        100f,
        1f,
        1f,
        1f,
        1f,
        1f,
        1f,
        0f,
        0f,
        0f,
        1f,
        1f,
        1f,
        1f,
        1f,
        1f,
        1f,
        1f,
        1f,
        1f,
        2f,
    ];

    /// <summary>
    /// Runs parallel to BodyDefaults and is read with the same index, so both arrays need an entry
    /// for each enum value. Indexes 7 to 9 and 20 hold 0, the others -1. If this array were shorter
    /// than the enum's range, BodyTable would throw an index error during type initialisation, and
    /// the whole class would become unusable.
    /// </summary>
    private static readonly sbyte[] BodyDecimals =
    [
        -1,
        -1,
        -1,
        -1,
        -1,
        -1,
        -1,
        0,
        0,
        0,
        -1,
        -1,
        -1,
        -1,
        -1,
        -1,
        -1,
        -1,
        -1,
        -1,
        0,
    ];

    /// <summary>
    /// Compile-time names for the body stats, usable where C# demands a constant, such as a switch
    /// label or an attribute argument. The table and bindings don't read them but build their
    /// strings through Key, so each constant has to match a body name plus an enum member name
    /// exactly. The compiler won't report a mismatch.
    /// </summary>
    public static class ZirovezStatConstants
    {
        /// <summary>
        /// Dazezu's names, equal to what Key gives for body 0: "Dazezu" followed by "MaxHealth"
        /// makes "DazezuMaxHealth".
        /// </summary>
        public const string DazezuMaxHealth = "DazezuMaxHealth";
        public const string DazezuStartingHealthFactor = "DazezuStartingHealthFactor";
        public const string DazezuHealthTakeFactor = "DazezuHealthTakeFactor";
        public const string DazezuHealthGainFactor = "DazezuHealthGainFactor";
        public const string DazezuIdleDurationFactor = "DazezuIdleDurationFactor";
        public const string DazezuOpenDurationFactor = "DazezuOpenDurationFactor";
        public const string DazezuDazedDurationFactor = "DazezuDazedDurationFactor";
        public const string DazezuVulnerabilityStatesHidden = "DazezuVulnerabilityStatesHidden";
        public const string DazezuVulnerableStateHidden = "DazezuVulnerableStateHidden";
        public const string DazezuTellStateHidden = "DazezuTellStateHidden";
        public const string DazezuDamageDealFactor = "DazezuDamageDealFactor";
        public const string DazezuPunchDamageDealFactor = "DazezuPunchDamageDealFactor";
        public const string DazezuPunchDamageTakeFactor = "DazezuPunchDamageTakeFactor";
        public const string DazezuSpecialDamageDealFactor = "DazezuSpecialDamageDealFactor";
        public const string DazezuSpecialDamageTakeFactor = "DazezuSpecialDamageTakeFactor";
        public const string DazezuAnimationSpeedFactor = "DazezuAnimationSpeedFactor";
        public const string DazezuPunchThrowSpeedFactor = "DazezuPunchThrowSpeedFactor";
        public const string DazezuPunchWindupSpeedFactor = "DazezuPunchWindupSpeedFactor";
        public const string DazezuSpecialThrowSpeedFactor = "DazezuSpecialThrowSpeedFactor";
        public const string DazezuSpecialWindupSpeedFactor = "DazezuSpecialWindupSpeedFactor";
        public const string DazezuComboAttacksCount = "DazezuComboAttacksCount";
        /// <summary>
        /// Rarari's names, the same stats in the same order as Dazezu's, matching Key for body 1.
        /// </summary>
        public const string RarariMaxHealth = "RarariMaxHealth";
        public const string RarariStartingHealthFactor = "RarariStartingHealthFactor";
        public const string RarariHealthTakeFactor = "RarariHealthTakeFactor";
        public const string RarariHealthGainFactor = "RarariHealthGainFactor";
        public const string RarariIdleDurationFactor = "RarariIdleDurationFactor";
        public const string RarariOpenDurationFactor = "RarariOpenDurationFactor";
        public const string RarariDazedDurationFactor = "RarariDazedDurationFactor";
        public const string RarariVulnerabilityStatesHidden = "RarariVulnerabilityStatesHidden";
        public const string RarariVulnerableStateHidden = "RarariVulnerableStateHidden";
        public const string RarariTellStateHidden = "RarariTellStateHidden";
        public const string RarariDamageDealFactor = "RarariDamageDealFactor";
        public const string RarariPunchDamageDealFactor = "RarariPunchDamageDealFactor";
        public const string RarariPunchDamageTakeFactor = "RarariPunchDamageTakeFactor";
        public const string RarariSpecialDamageDealFactor = "RarariSpecialDamageDealFactor";
        public const string RarariSpecialDamageTakeFactor = "RarariSpecialDamageTakeFactor";
        public const string RarariAnimationSpeedFactor = "RarariAnimationSpeedFactor";
        public const string RarariPunchThrowSpeedFactor = "RarariPunchThrowSpeedFactor";
        public const string RarariPunchWindupSpeedFactor = "RarariPunchWindupSpeedFactor";
        public const string RarariSpecialThrowSpeedFactor = "RarariSpecialThrowSpeedFactor";
        public const string RarariSpecialWindupSpeedFactor = "RarariSpecialWindupSpeedFactor";
        public const string RarariComboAttacksCount = "RarariComboAttacksCount";
        /// <summary>
        /// The book's names, matching Key for body 2. Their prefix is the full third entry of
        /// BodyNames, "Zelvranomicon".
        /// </summary>
        public const string ZelvranomiconMaxHealth = "ZelvranomiconMaxHealth";
        public const string ZelvranomiconStartingHealthFactor = "ZelvranomiconStartingHealthFactor";
        public const string ZelvranomiconHealthTakeFactor = "ZelvranomiconHealthTakeFactor";
        public const string ZelvranomiconHealthGainFactor = "ZelvranomiconHealthGainFactor";
        public const string ZelvranomiconIdleDurationFactor = "ZelvranomiconIdleDurationFactor";
        public const string ZelvranomiconOpenDurationFactor = "ZelvranomiconOpenDurationFactor";
        public const string ZelvranomiconDazedDurationFactor = "ZelvranomiconDazedDurationFactor";
        public const string ZelvranomiconVulnerabilityStatesHidden = "ZelvranomiconVulnerabilityStatesHidden";
        public const string ZelvranomiconVulnerableStateHidden = "ZelvranomiconVulnerableStateHidden";
        public const string ZelvranomiconTellStateHidden = "ZelvranomiconTellStateHidden";
        public const string ZelvranomiconDamageDealFactor = "ZelvranomiconDamageDealFactor";
        public const string ZelvranomiconPunchDamageDealFactor = "ZelvranomiconPunchDamageDealFactor";
        public const string ZelvranomiconPunchDamageTakeFactor = "ZelvranomiconPunchDamageTakeFactor";
        public const string ZelvranomiconSpecialDamageDealFactor = "ZelvranomiconSpecialDamageDealFactor";
        public const string ZelvranomiconSpecialDamageTakeFactor = "ZelvranomiconSpecialDamageTakeFactor";
        public const string ZelvranomiconAnimationSpeedFactor = "ZelvranomiconAnimationSpeedFactor";
        public const string ZelvranomiconPunchThrowSpeedFactor = "ZelvranomiconPunchThrowSpeedFactor";
        public const string ZelvranomiconPunchWindupSpeedFactor = "ZelvranomiconPunchWindupSpeedFactor";
        public const string ZelvranomiconSpecialThrowSpeedFactor = "ZelvranomiconSpecialThrowSpeedFactor";
        public const string ZelvranomiconSpecialWindupSpeedFactor = "ZelvranomiconSpecialWindupSpeedFactor";
        public const string ZelvranomiconComboAttacksCount = "ZelvranomiconComboAttacksCount";

        /// <summary>
        /// The opponent's keys come first, then the body keys, one body after another. The spread
        /// runs the BodyKeys iterator to its end here, so the list is built once and later reads do
        /// no string work. Calling BodyKeys reads BodyNames in the outer class, which makes that
        /// class's static fields initialise first if they haven't yet.
        /// </summary>
        public static readonly IReadOnlyList<string> GenericStatKeys = [.. OpponentStatConstants.GenericStatKeys, .. BodyKeys()];
    }

    /// <summary>Each body's rows, Dazezu's first, each in the order of <see cref="ZirovezBodyStat"/>.</summary>
    public static readonly IReadOnlyList<CharacterStatDefinition> ZirovezStatTable = BodyTable();

    /// <summary>
    /// Opponent bindings followed by one binding for each body and stat, built once and shared by
    /// all instances. Sharing works because a binding's setter is given the stats object to write
    /// to and holds no instance of its own. This has to come after BodyNames, which BodyBindings
    /// reads through Key while the spread runs.
    /// </summary>
    private static readonly IReadOnlyList<StatBinding> ZirovezBindings = [.. OpponentBindings, .. BodyBindings()];

    /// <summary>
    /// One row per body and one column per stat, 3 by 21, giving 63 cells. Each cell starts as null
    /// and stays so until a binding, a property or SetBodyStat fills it, which is why readers get a
    /// nullable stat.
    /// </summary>
    private readonly CharacterStat?[,] _bodyStats = new CharacterStat?[BodyCount, StatCount];

    // The table exists before the base binds the stats: field initialisers run first.
    public CharacterZirovezStats(CharacterZirovez character) : base(character) { }

    /// <summary>
    /// Taken from the defaults array, so the grid widens when a default is added. It is 21 now. An
    /// enum value equal to or above this number falls outside the grid and makes an access throw
    /// IndexOutOfRangeException.
    /// </summary>
    public static int StatCount => BodyDefaults.Length;

    /// <summary>
    /// Hides the inherited member to give callers the boss's own type without a cast. It is null
    /// when Character is null or is another kind of character. Because this is hiding and not
    /// overriding, code that holds the object as the base type reaches the base member instead.
    /// </summary>
    public new CharacterZirovez? Opponent => Character as CharacterZirovez;

    /// <summary>Body 0 Dazezu, 1 Rarari, 2 the book.</summary>
    public CharacterStat? GetBodyStat(int body, ZirovezBodyStat stat) => _bodyStats[body, (int)stat];

    /// <summary>
    /// The write path used by the bindings. It replaces the cell's reference, and passing null
    /// empties the cell. A body outside 0 to 2 throws IndexOutOfRangeException and isn't clamped.
    /// </summary>
    public void SetBodyStat(int body, ZirovezBodyStat stat, CharacterStat? value) => _bodyStats[body, (int)stat] = value;

    /// <summary>
    /// The properties from here on are named views of single grid cells and keep no copy. Setting
    /// this one changes what GetBodyStat(0, ZirovezBodyStat.MaxHealth) returns. The row literal and
    /// the enum member must both agree with the property's name, since a wrong pair would compile
    /// and share another stat's cell. Row 0 is Dazezu.
    /// </summary>
    public CharacterStat? DazezuMaxHealth { get => _bodyStats[0, (int)ZirovezBodyStat.MaxHealth]; set => _bodyStats[0, (int)ZirovezBodyStat.MaxHealth] = value; }

    public CharacterStat? DazezuStartingHealthFactor { get => _bodyStats[0, (int)ZirovezBodyStat.StartingHealthFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.StartingHealthFactor] = value; }

    public CharacterStat? DazezuHealthTakeFactor { get => _bodyStats[0, (int)ZirovezBodyStat.HealthTakeFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.HealthTakeFactor] = value; }

    public CharacterStat? DazezuHealthGainFactor { get => _bodyStats[0, (int)ZirovezBodyStat.HealthGainFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.HealthGainFactor] = value; }

    public CharacterStat? DazezuIdleDurationFactor { get => _bodyStats[0, (int)ZirovezBodyStat.IdleDurationFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.IdleDurationFactor] = value; }

    public CharacterStat? DazezuOpenDurationFactor { get => _bodyStats[0, (int)ZirovezBodyStat.OpenDurationFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.OpenDurationFactor] = value; }

    public CharacterStat? DazezuDazedDurationFactor { get => _bodyStats[0, (int)ZirovezBodyStat.DazedDurationFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.DazedDurationFactor] = value; }

    public CharacterStat? DazezuVulnerabilityStatesHidden { get => _bodyStats[0, (int)ZirovezBodyStat.VulnerabilityStatesHidden]; set => _bodyStats[0, (int)ZirovezBodyStat.VulnerabilityStatesHidden] = value; }

    public CharacterStat? DazezuVulnerableStateHidden { get => _bodyStats[0, (int)ZirovezBodyStat.VulnerableStateHidden]; set => _bodyStats[0, (int)ZirovezBodyStat.VulnerableStateHidden] = value; }

    public CharacterStat? DazezuTellStateHidden { get => _bodyStats[0, (int)ZirovezBodyStat.TellStateHidden]; set => _bodyStats[0, (int)ZirovezBodyStat.TellStateHidden] = value; }

    public CharacterStat? DazezuDamageDealFactor { get => _bodyStats[0, (int)ZirovezBodyStat.DamageDealFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.DamageDealFactor] = value; }

    public CharacterStat? DazezuPunchDamageDealFactor { get => _bodyStats[0, (int)ZirovezBodyStat.PunchDamageDealFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.PunchDamageDealFactor] = value; }

    public CharacterStat? DazezuPunchDamageTakeFactor { get => _bodyStats[0, (int)ZirovezBodyStat.PunchDamageTakeFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.PunchDamageTakeFactor] = value; }

    public CharacterStat? DazezuSpecialDamageDealFactor { get => _bodyStats[0, (int)ZirovezBodyStat.SpecialDamageDealFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.SpecialDamageDealFactor] = value; }

    public CharacterStat? DazezuSpecialDamageTakeFactor { get => _bodyStats[0, (int)ZirovezBodyStat.SpecialDamageTakeFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.SpecialDamageTakeFactor] = value; }

    public CharacterStat? DazezuAnimationSpeedFactor { get => _bodyStats[0, (int)ZirovezBodyStat.AnimationSpeedFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.AnimationSpeedFactor] = value; }

    public CharacterStat? DazezuPunchThrowSpeedFactor { get => _bodyStats[0, (int)ZirovezBodyStat.PunchThrowSpeedFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.PunchThrowSpeedFactor] = value; }

    public CharacterStat? DazezuPunchWindupSpeedFactor { get => _bodyStats[0, (int)ZirovezBodyStat.PunchWindupSpeedFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.PunchWindupSpeedFactor] = value; }

    public CharacterStat? DazezuSpecialThrowSpeedFactor { get => _bodyStats[0, (int)ZirovezBodyStat.SpecialThrowSpeedFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.SpecialThrowSpeedFactor] = value; }

    public CharacterStat? DazezuSpecialWindupSpeedFactor { get => _bodyStats[0, (int)ZirovezBodyStat.SpecialWindupSpeedFactor]; set => _bodyStats[0, (int)ZirovezBodyStat.SpecialWindupSpeedFactor] = value; }

    public CharacterStat? DazezuComboAttacksCount { get => _bodyStats[0, (int)ZirovezBodyStat.ComboAttacksCount]; set => _bodyStats[0, (int)ZirovezBodyStat.ComboAttacksCount] = value; }

    /// <summary>
    /// Row 1 starts here, with the same columns as row 0. The bodies share no cells, so writing a
    /// Rarari stat leaves Dazezu's stat of the same kind as it was.
    /// </summary>
    public CharacterStat? RarariMaxHealth { get => _bodyStats[1, (int)ZirovezBodyStat.MaxHealth]; set => _bodyStats[1, (int)ZirovezBodyStat.MaxHealth] = value; }

    public CharacterStat? RarariStartingHealthFactor { get => _bodyStats[1, (int)ZirovezBodyStat.StartingHealthFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.StartingHealthFactor] = value; }

    public CharacterStat? RarariHealthTakeFactor { get => _bodyStats[1, (int)ZirovezBodyStat.HealthTakeFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.HealthTakeFactor] = value; }

    public CharacterStat? RarariHealthGainFactor { get => _bodyStats[1, (int)ZirovezBodyStat.HealthGainFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.HealthGainFactor] = value; }

    public CharacterStat? RarariIdleDurationFactor { get => _bodyStats[1, (int)ZirovezBodyStat.IdleDurationFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.IdleDurationFactor] = value; }

    public CharacterStat? RarariOpenDurationFactor { get => _bodyStats[1, (int)ZirovezBodyStat.OpenDurationFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.OpenDurationFactor] = value; }

    public CharacterStat? RarariDazedDurationFactor { get => _bodyStats[1, (int)ZirovezBodyStat.DazedDurationFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.DazedDurationFactor] = value; }

    public CharacterStat? RarariVulnerabilityStatesHidden { get => _bodyStats[1, (int)ZirovezBodyStat.VulnerabilityStatesHidden]; set => _bodyStats[1, (int)ZirovezBodyStat.VulnerabilityStatesHidden] = value; }

    public CharacterStat? RarariVulnerableStateHidden { get => _bodyStats[1, (int)ZirovezBodyStat.VulnerableStateHidden]; set => _bodyStats[1, (int)ZirovezBodyStat.VulnerableStateHidden] = value; }

    public CharacterStat? RarariTellStateHidden { get => _bodyStats[1, (int)ZirovezBodyStat.TellStateHidden]; set => _bodyStats[1, (int)ZirovezBodyStat.TellStateHidden] = value; }

    public CharacterStat? RarariDamageDealFactor { get => _bodyStats[1, (int)ZirovezBodyStat.DamageDealFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.DamageDealFactor] = value; }

    public CharacterStat? RarariPunchDamageDealFactor { get => _bodyStats[1, (int)ZirovezBodyStat.PunchDamageDealFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.PunchDamageDealFactor] = value; }

    public CharacterStat? RarariPunchDamageTakeFactor { get => _bodyStats[1, (int)ZirovezBodyStat.PunchDamageTakeFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.PunchDamageTakeFactor] = value; }

    public CharacterStat? RarariSpecialDamageDealFactor { get => _bodyStats[1, (int)ZirovezBodyStat.SpecialDamageDealFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.SpecialDamageDealFactor] = value; }

    public CharacterStat? RarariSpecialDamageTakeFactor { get => _bodyStats[1, (int)ZirovezBodyStat.SpecialDamageTakeFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.SpecialDamageTakeFactor] = value; }

    public CharacterStat? RarariAnimationSpeedFactor { get => _bodyStats[1, (int)ZirovezBodyStat.AnimationSpeedFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.AnimationSpeedFactor] = value; }

    public CharacterStat? RarariPunchThrowSpeedFactor { get => _bodyStats[1, (int)ZirovezBodyStat.PunchThrowSpeedFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.PunchThrowSpeedFactor] = value; }

    public CharacterStat? RarariPunchWindupSpeedFactor { get => _bodyStats[1, (int)ZirovezBodyStat.PunchWindupSpeedFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.PunchWindupSpeedFactor] = value; }

    public CharacterStat? RarariSpecialThrowSpeedFactor { get => _bodyStats[1, (int)ZirovezBodyStat.SpecialThrowSpeedFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.SpecialThrowSpeedFactor] = value; }

    public CharacterStat? RarariSpecialWindupSpeedFactor { get => _bodyStats[1, (int)ZirovezBodyStat.SpecialWindupSpeedFactor]; set => _bodyStats[1, (int)ZirovezBodyStat.SpecialWindupSpeedFactor] = value; }

    public CharacterStat? RarariComboAttacksCount { get => _bodyStats[1, (int)ZirovezBodyStat.ComboAttacksCount]; set => _bodyStats[1, (int)ZirovezBodyStat.ComboAttacksCount] = value; }

    /// <summary>
    /// Row 2, the last one the grid has, belongs to the book.
    /// </summary>
    public CharacterStat? ZelvranomiconMaxHealth { get => _bodyStats[2, (int)ZirovezBodyStat.MaxHealth]; set => _bodyStats[2, (int)ZirovezBodyStat.MaxHealth] = value; }

    public CharacterStat? ZelvranomiconStartingHealthFactor { get => _bodyStats[2, (int)ZirovezBodyStat.StartingHealthFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.StartingHealthFactor] = value; }

    public CharacterStat? ZelvranomiconHealthTakeFactor { get => _bodyStats[2, (int)ZirovezBodyStat.HealthTakeFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.HealthTakeFactor] = value; }

    public CharacterStat? ZelvranomiconHealthGainFactor { get => _bodyStats[2, (int)ZirovezBodyStat.HealthGainFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.HealthGainFactor] = value; }

    public CharacterStat? ZelvranomiconIdleDurationFactor { get => _bodyStats[2, (int)ZirovezBodyStat.IdleDurationFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.IdleDurationFactor] = value; }

    public CharacterStat? ZelvranomiconOpenDurationFactor { get => _bodyStats[2, (int)ZirovezBodyStat.OpenDurationFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.OpenDurationFactor] = value; }

    public CharacterStat? ZelvranomiconDazedDurationFactor { get => _bodyStats[2, (int)ZirovezBodyStat.DazedDurationFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.DazedDurationFactor] = value; }

    public CharacterStat? ZelvranomiconVulnerabilityStatesHidden { get => _bodyStats[2, (int)ZirovezBodyStat.VulnerabilityStatesHidden]; set => _bodyStats[2, (int)ZirovezBodyStat.VulnerabilityStatesHidden] = value; }

    public CharacterStat? ZelvranomiconVulnerableStateHidden { get => _bodyStats[2, (int)ZirovezBodyStat.VulnerableStateHidden]; set => _bodyStats[2, (int)ZirovezBodyStat.VulnerableStateHidden] = value; }

    public CharacterStat? ZelvranomiconTellStateHidden { get => _bodyStats[2, (int)ZirovezBodyStat.TellStateHidden]; set => _bodyStats[2, (int)ZirovezBodyStat.TellStateHidden] = value; }

    public CharacterStat? ZelvranomiconDamageDealFactor { get => _bodyStats[2, (int)ZirovezBodyStat.DamageDealFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.DamageDealFactor] = value; }

    public CharacterStat? ZelvranomiconPunchDamageDealFactor { get => _bodyStats[2, (int)ZirovezBodyStat.PunchDamageDealFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.PunchDamageDealFactor] = value; }

    public CharacterStat? ZelvranomiconPunchDamageTakeFactor { get => _bodyStats[2, (int)ZirovezBodyStat.PunchDamageTakeFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.PunchDamageTakeFactor] = value; }

    public CharacterStat? ZelvranomiconSpecialDamageDealFactor { get => _bodyStats[2, (int)ZirovezBodyStat.SpecialDamageDealFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.SpecialDamageDealFactor] = value; }

    public CharacterStat? ZelvranomiconSpecialDamageTakeFactor { get => _bodyStats[2, (int)ZirovezBodyStat.SpecialDamageTakeFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.SpecialDamageTakeFactor] = value; }

    public CharacterStat? ZelvranomiconAnimationSpeedFactor { get => _bodyStats[2, (int)ZirovezBodyStat.AnimationSpeedFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.AnimationSpeedFactor] = value; }

    public CharacterStat? ZelvranomiconPunchThrowSpeedFactor { get => _bodyStats[2, (int)ZirovezBodyStat.PunchThrowSpeedFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.PunchThrowSpeedFactor] = value; }

    public CharacterStat? ZelvranomiconPunchWindupSpeedFactor { get => _bodyStats[2, (int)ZirovezBodyStat.PunchWindupSpeedFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.PunchWindupSpeedFactor] = value; }

    public CharacterStat? ZelvranomiconSpecialThrowSpeedFactor { get => _bodyStats[2, (int)ZirovezBodyStat.SpecialThrowSpeedFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.SpecialThrowSpeedFactor] = value; }

    public CharacterStat? ZelvranomiconSpecialWindupSpeedFactor { get => _bodyStats[2, (int)ZirovezBodyStat.SpecialWindupSpeedFactor]; set => _bodyStats[2, (int)ZirovezBodyStat.SpecialWindupSpeedFactor] = value; }

    public CharacterStat? ZelvranomiconComboAttacksCount { get => _bodyStats[2, (int)ZirovezBodyStat.ComboAttacksCount]; set => _bodyStats[2, (int)ZirovezBodyStat.ComboAttacksCount] = value; }

    /// <summary>
    /// Gives the base class the combined list in place of the opponent's own. It returns a static
    /// field and reads no instance state, so it already works while the base constructor is
    /// running, before this class's constructor body.
    /// </summary>
    protected override IReadOnlyList<StatBinding> Bindings => ZirovezBindings;

    /// <summary>
    /// Builds the opponent's defaults first, then has AppendStats add the body rows from
    /// ZirovezStatTable. Both steps use CharacterType.TheZirovez, so the result is the same
    /// whatever type is passed in. Being static, it is chosen by the class name at the call: going
    /// through OpponentCharacterStats runs that class's version, which knows nothing of this table.
    /// </summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) =>
        AppendStats(OpponentCharacterStats.PopulateDefaultStats(CharacterType.TheZirovez), CharacterType.TheZirovez, ZirovezStatTable);

    /// <summary>
    /// Joins the body name to the enum member's own name, because concatenation calls ToString on
    /// the stat. Key(1, ZirovezBodyStat.MaxHealth) gives "RarariMaxHealth". Renaming an enum member
    /// therefore changes three keys, one per body, in the table, the bindings and the key list at
    /// once, while the constants keep the old text. A body index outside BodyNames throws.
    /// </summary>
    public static string Key(int body, ZirovezBodyStat stat) => BodyNames[body] + stat;

    /// <summary>
    /// A lazy iterator: nothing runs until a caller enumerates it, and each enumeration builds the
    /// strings again.
    /// </summary>
    private static IEnumerable<string> BodyKeys()
    {
        // The body is the outer loop, so all of one body's keys stand together. Enum.GetValues
        // returns values in ascending numeric order, not in the order they are declared, and
        // BodyTable and BodyBindings loop the same way, so the three sequences line up entry by
        // entry.
        for (var b = 0; b < BodyCount; b++)
            foreach (var stat in Enum.GetValues<ZirovezBodyStat>()) yield return Key(b, stat);
    }

    /// <summary>
    /// Turns the parallel arrays into definition rows. Only the key differs between bodies: the
    /// default and the decimals come from the stat's index alone, so all three bodies start with
    /// the same numbers, for example 100 from index 0.
    /// </summary>
    private static List<CharacterStatDefinition> BodyTable()
    {
        // The capacity is 3 times 21, or 63, which spares the list from growing while it fills.
        var rows = new List<CharacterStatDefinition>(BodyCount * BodyDefaults.Length);
        // The enum's integer value is the array index, so the values must lie between 0 and 20. A
        // member added to the enum without an entry in both arrays would throw here, during type
        // initialisation.
        for (var b = 0; b < BodyCount; b++)
            foreach (var stat in Enum.GetValues<ZirovezBodyStat>()) rows.Add(new(Key(b, stat), BodyDefaults[(int)stat], BodyDecimals[(int)stat]));
        return rows;
    }

    /// <summary>
    /// Pairs each key with a setter for the matching cell, so that a stat found by name can be
    /// stored without reflection or a long switch. The keys come from Key, just as in BodyTable, so
    /// each body row in the table has a binding of the same name.
    /// </summary>
    private static IEnumerable<StatBinding> BodyBindings()
    {
        // These loops finish while ZirovezBindings is being built, long before any of the setters
        // made here is called.
        for (var b = 0; b < BodyCount; b++)
            foreach (var stat in Enum.GetValues<ZirovezBodyStat>())
            {
                // The setter needs its own copy of the body index, because a for loop has one
                // variable for all its passes. A lambda capturing b itself would see its final
                // value, 3, when called later, and that is outside the grid.
                var body = b;
                var which = stat;
                // The cast means these bindings work only on a CharacterZirovezStats, and another
                // stats type would throw InvalidCastException. The target arrives as an argument
                // at each call, while the body and stat are fixed here. The binding keyed
                // "RarariMaxHealth", for instance, writes to row 1 in the MaxHealth column of
                // whichever object it is given.
                yield return new StatBinding(Key(b, stat), (set, value) => ((CharacterZirovezStats)set).SetBodyStat(body, which, value));
            }
    }
}
