/*
 * Builds a stretched canvas with a backdrop and puts a Pager on it, which fills the screen one
 * page at a time. Each frame the Pager works out the wanted page from the current one and the
 * arrow keys; only when it differs does it destroy what is shown and call Show once per column.
 * Show creates four objects per fighter and adds each to the shown list. That list is what the
 * next page change clears, so an object left out of it would stay on screen under the new page.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Skeleton;
using Engine.UI;
using Slamfall.GUI;
using Slamfall.GUI.Tutorials;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// Each fighter's looks side by side, one column each: the ring figure, its dialogue portrait, and the pause
/// badge and board photo drawn from that portrait. Left / Right page through the fighters, four at a time.
/// </summary>
public sealed class CharacterLooksScene : VisualTestScene
{
    /// <summary>
    /// Prefix picks the portrait, badge and photo, Ring names the skeleton in the ring, and a null
    /// Skin leaves the figures as they load. The order is the paging order: twelve entries at four
    /// a page give indexes 0-3, 4-7 and 8-11.
    /// </summary>
    private static readonly (string Prefix, string Ring, string? Skin)[] s_fighters =
    [
        ("training_dummy_", "training_dummy", null),
        ("scam_caller_", "vodazivore", null),
        ("zelvra_", "zelvra", null),
        ("dazudevo_", "dazudevo", null),
        ("cat_lady_", "vizidaz", null),
        ("florida_man_", "dereveruda", null),
        ("florida_man_", "dereveruda", "prestige"),
        ("zazeduzizi_", "zazeduzizi", null),
        ("the_zirovez_", "thezirovez", null),
        ("krazelvra_", "krazelvra", null),
        ("coach_", "tutorial_coach", null),
        ("player_", "player", "costume/robot"),
    ];

    public override string Name => "CharacterLooks";

    public override string Description => "each fighter's ring figure, dialogue portrait, pause badge and board photo side by side; Left / Right page through them";

    public override void Build(Scene scene)
    {
        var canvas = UIObject.Create("LooksCanvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        UIObject.CreateStretched("Backdrop", canvas.Transform).AddComponent<Image>().Color = Color.FromBytes(48, 44, 60);
        canvas.AddComponent<Pager>().Canvas = canvas.Transform;
    }

    private sealed class Pager : Behaviour
    {
        private const int PerPage = 4;
        private readonly List<GameObject> _shown = new();
        /// <summary>
        /// Minus one means no page has been built, so the first Update asks FirstPage and then
        /// finds a difference that makes it build.
        /// </summary>
        private int _page = -1;

        public Transform? Canvas { get; set; }

        protected override void Update()
        {
            // Division rounded up, so a part-filled last page still counts: 12 fighters give 15 /
            // 4 = 3 pages, and a thirteenth would give 16 / 4 = 4.
            var pages = (s_fighters.Length + PerPage - 1) / PerPage;
            var input = World.Current.Input;
            // The remainder brings a requested page that is too high back into range: 5 of 3 pages
            // becomes page 2.
            var page = _page < 0 ? FirstPage() % pages : _page;
            if (input.WasKeyPressed(Key.Right)) page = (page + 1) % pages;
            // The page count is added before the subtraction because a C# remainder keeps the
            // sign: from page 0 of 3 this gives 2 % 3 = 2, not -1.
            if (input.WasKeyPressed(Key.Left)) page = (page + pages - 1) % pages;
            if (page == _page) return;
            _page = page;
            foreach (var go in _shown) Destroy(go);
            _shown.Clear();
            // The second condition ends the loop early on a last page with fewer than four
            // fighters.
            for (var i = 0; i < PerPage && page * PerPage + i < s_fighters.Length; i++) Show(s_fighters[page * PerPage + i], i);
        }

        // A screenshot run picks its page with SLAMFALL_LOOKS_PAGE.
        private static int FirstPage() =>
            int.TryParse(Environment.GetEnvironmentVariable("SLAMFALL_LOOKS_PAGE"), out var page) && page >= 0 ? page : 0;

        private void Show((string Prefix, string Ring, string? Skin) fighter, int column)
        {
            // Column centres at 240, 720, 1200 and 1680, which spread four columns over a width of
            // 1920.
            var x = 240f + column * 480f;
            var ring = new GameObject(fighter.Ring);
            ring.Transform.Position = new Vector3(x, 1040f, 0f);
            ring.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            var figure = ring.AddComponent<SkeletonAnimation>();
            // The lesson coach is a staging file: his portrait seated in it.
            if (fighter.Ring == TutorialPromptBuilder.CoachSkeletonName) figure.SkeletonData = TutorialPromptBuilder.CoachFigure();
            else figure.SkeletonDataName = fighter.Ring;
            figure.SortingOrder = 10;
            // The skin is set after the data has been chosen, and is skipped without a message if
            // the component has no skeleton.
            if (fighter.Skin is not null && figure.Skeleton is { } s) s.SetSkin(fighter.Skin);
            _shown.Add(ring);

            var portraitName = CharacterPortraitSkeletons.ForPrefix(fighter.Prefix);
            var portrait = UIObject.CreateAt("Portrait", Canvas!, new Vector2(0f, 0f), new Vector2(440f, 420f), new Vector2(x, 440f));
            ((RectTransform)portrait.Transform).Pivot = new Vector2(0.5f, 1f);
            var graphic = portrait.AddComponent<SkeletonGraphic>();
            graphic.MeshScale = 0.62f;
            graphic.SkeletonDataName = portraitName ?? "";
            if (fighter.Skin is not null && graphic.Skeleton is { } ps) ps.SetSkin(fighter.Skin);
            graphic.AnimationState?.SetAnimation(0, "idle", true);
            _shown.Add(portrait);

            var badge = UIObject.CreateAt("Badge", Canvas!, new Vector2(0f, 0f), new Vector2(200f, 200f), new Vector2(x - 110f, 560f));
            // The choice depends on whether a skin is set, not on which one, so the robot costume
            // takes the prestige branch as well.
            badge.AddComponent<Image>().Sprite = fighter.Skin is null ? CharacterPortraitSprites.ForPrefix(fighter.Prefix) : CharacterPortraitSprites.ForPrestige(CharacterPortraitSprites.PortraitFolder + fighter.Prefix + CharacterPortraitSprites.PortraitSuffix, 1);
            _shown.Add(badge);
            var photo = UIObject.CreateAt("Photo", Canvas!, new Vector2(0f, 0f), new Vector2(190f, 230f), new Vector2(x + 110f, 560f));
            // The photo goes by prefix alone, so both florida_man_ entries ask for the same one.
            photo.AddComponent<Image>().Sprite = CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor(fighter.Prefix));
            _shown.Add(photo);
        }
    }
}
