/*
 * Runs the get-up minigame by itself, with a director playing the part of the fallen player. The
 * director starts the game after a short delay, watches the pointer each frame and dispatches a
 * punch event once per pass: three at the centre, then one too early. After the early tap it
 * resets the game and starts it again, so the scene loops.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Utils.Strings;
using Slamfall.Audio;
using Slamfall.GUI.GameScene;
using Slamfall.Inputs.Events;
using Slamfall.Utils;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The get-up minigame of a second knock-down: it rises, lands three taps, then misses one early.</summary>
public sealed class GetUpMinigameScene : VisualTestScene
{
    public override string Name => "GetUpMinigame";

    public override string Description =>
        "the timing bar rises from the bottom; the pointer sweeps; three hits light three pips, the fourth tap comes too soon (hint, dimmed bar, wiggle); then it loops";

    public override void Build(Scene scene)
    {
        _ = StringLoader.Instance;
        var canvasObject = UIObject.Create("HudCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        var backdrop = UIObject.CreateStretched("Backdrop", root).AddComponent<Image>();
        backdrop.Color = Color.FromBytes(38, 30, 70);
        var mat = UIObject.CreateAt("Mat", root, new Vector2(0.5f, 0.82f), new Vector2(2000f, 420f)).AddComponent<Image>();
        mat.Color = Color.FromBytes(58, 115, 200);
        var minigame = PlayerGetUpMinigameLayout.Build(root);
        new GameObject("Director").AddComponent<Director>().Game = minigame;
    }

    /// <summary>Knocks the player down (in effect) and taps for them: hits in the middle, then one early miss.</summary>
    private sealed class Director : Behaviour
    {
        /// <summary>
        /// The pass already tapped, which limits the director to one tap per pass; -1 means none
        /// yet, since passes count from 0.
        /// </summary>
        private int _lastPass = -1;

        public PlayerGetUpMinigame? Game { get; set; }

        protected override void Start()
        {
            GameSounds.Preload(AudioController.Instance);
            Invoke(KnockDown, 0.3f);
        }

        private void KnockDown()
        {
            if (Game == null) return;
            (Game.passDuration, Game.hitWindowFactor) = PlayerGetUpMinigame.Difficulty(2);
            // The object is activated before the game starts, and Update ignores it until it is
            // active and accepting touches.
            Game.GameObject.SetActive(true);
            Game.StartMinigame();
            _lastPass = -1;
        }

        protected override void Update()
        {
            if (Game == null || !Game.GameObject.ActiveSelf || !Game.TouchEnabled || Game.HitPointer == null) return;
            var pass = Game.PassCount;
            if (pass == _lastPass) return;
            var x = Game.HitPointer.AnchoredPosition.X;
            var rightwards = pass % 2 == 0;
            // The first three taps aim at the centre; from the fourth on the aim is 30 % of the
            // bar's width short of it.
            var target = pass < 3 ? 0f : -PlayerGetUpMinigameLayout.BarSize.X * 0.3f;
            // Even passes move right and odd ones left, so the target is mirrored. On pass 3 with
            // a bar 1000 wide, the pointer comes from the right and the tap falls once x drops to
            // 300, well before the centre.
            if (rightwards ? x < target : x > -target) return;
            _lastPass = pass;
            new ControlPunch(EventPosition.neutral).Dispatch();
            // Leaves 2.5 seconds to see the miss, then resets and knocks the player down again 0.4
            // seconds later.
            if (pass >= 3) Invoke(() => { Game.ResetMinigame(); Invoke(KnockDown, 0.4f); }, 2.5f);
        }
    }
}
