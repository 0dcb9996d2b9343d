using Slamfall.Characters.Stats;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Characters.Opponents.States;

/// <summary>
/// What must start afresh with every machine of the two-body boss: the body in front (Dazezu), each body's health
/// (in the second phase Dazezu's and Rarari's are the tentacles') and the two recovery flags. The fighter's health
/// is the front body's.
/// </summary>
public class CharacterZirovezStateData : CharacterOpponentStateData
{
    public CharacterZirovezStateData(CharacterZirovez character) : base(character)
    {
        HasDoneGetUpFakeOut = false;
        ActiveCharacter = ActiveCharacter.Dazezu;
        DazezuHealth = StartingHealth(character, 0);
        RarariHealth = StartingHealth(character, 1);
        ZelvranomiconHealth = StartingHealth(character, 2);
    }

    public ActiveCharacter ActiveCharacter { get; set; }

    public float DazezuHealth { get; set; }

    public float RarariHealth { get; set; }

    public float ZelvranomiconHealth { get; set; }

    public bool DazezuIsRecoverying { get; set; }

    public bool RarariIsRecoverying { get; set; }

    public CharacterZirovez? ZirovezCharacter => Character as CharacterZirovez;

    public override float Health
    {
        get => ActiveCharacter switch
        {
            ActiveCharacter.Rarari => RarariHealth,
            ActiveCharacter.Zelvranomicon => ZelvranomiconHealth,
            _ => DazezuHealth,
        };
        set
        {
            switch (ActiveCharacter)
            {
                case ActiveCharacter.Rarari:
                    RarariHealth = value;
                    break;
                case ActiveCharacter.Zelvranomicon:
                    ZelvranomiconHealth = value;
                    break;
                default:
                    DazezuHealth = value;
                    break;
            }
        }
    }

    /// <summary>The shared starting factor times the body's own maximum health and starting factor.</summary>
    public static float StartingHealth(CharacterZirovez character, int body)
    {
        var stats = character.Stats;
        var shared = ACharacter.StatValue(stats?.StartingHealthFactorStat, 1f);
        var max = ACharacter.StatValue(stats?.GetBodyStat(body, ZirovezBodyStat.MaxHealth), 100f);
        var factor = ACharacter.StatValue(stats?.GetBodyStat(body, ZirovezBodyStat.StartingHealthFactor), 1f);
        return shared * max * factor;
    }
}
