using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.Video;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Templates;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The tutorial video: an old ring-side television with the clip on its screen, the play/pause/replay badge in the
/// middle of the screen, "Watch and learn!" above, and the retry and chat-server badges below.
/// </summary>
public static class TutorialVideoDialogTemplate
{
    public const string DialogName = "TutorialVideoDialog";
    public static readonly RodiduDialogTemplate Template = new(typeof(TutorialVideoDialog), DialogName, Build);

    /// <summary>The one texture the clips are drawn into, shared by every instance.</summary>
    public static readonly RenderTexture VideoTexture = new("tutorial_video", 1280, 720);

    // The title hangs on a banner that grows with it, so no title of the screen below shows through it.
    private static void TitleBanner(Transform root)
    {
        var banner = Place("img_title_banner", root, new Vector2(700f, 124f), new Vector2(0f, -468f));
        Inked(banner.AddComponent<Image>(), Red, 0.35f, 8f);
        var row = banner.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(56, 56, 0, 0);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = true;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        banner.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var title = Title("lbl_title", banner.Transform, new Vector2(600f, 110f), Vector2.Zero, 84f, "tutorial_video_title", Gold);
        title.Text!.WordWrap = false;
    }

    public static TutorialVideoDialog Build()
    {
        var root = Root(DialogName, 0.7f);
        TitleBanner(root.Transform);
        var set = Card("img_television", root.Transform, new Vector2(1380f, 780f), new Vector2(0f, -40f), Color.FromBytes(150, 92, 52), 0.1f);
        var screen = Place("img_screen", set.Transform, new Vector2(1152f, 648f), new Vector2(-40f, 0f)).AddComponent<Image>();
        screen.Color = Color.FromBytes(24, 30, 40);
        screen.Roundness = 0.06f;
        screen.OutlineColor = Ink;
        screen.OutlineWidth = 12f;
        screen.RaycastTarget = false;
        var glare = Place("img_glare", screen.Transform, new Vector2(1060f, 90f), new Vector2(0f, -240f)).AddComponent<Image>();
        glare.Color = Color.White.WithAlpha(0.08f);
        glare.Roundness = 1f;
        glare.RaycastTarget = false;
        for (var i = 0; i < 2; i++)
        {
            var knob = Place("img_knob_" + i, set.Transform, new Vector2(70f, 70f), new Vector2(620f, -150f + 130f * i)).AddComponent<Image>();
            knob.Color = Color.FromBytes(230, 214, 180);
            knob.Roundness = 1f;
            knob.OutlineColor = Ink;
            knob.OutlineWidth = 7f;
        }
        // The player and the buttons are the dialog's own children, where it looks for them.
        var player = Place("vid_player", root.Transform, new Vector2(1152f, 648f), new Vector2(-40f, -40f)).AddComponent<VideoPlayer>();
        player.TargetTexture = VideoTexture;
        var playPause = RodiduWidgetTemplates.PlayPause("btn_playpause", root.Transform, new Vector2(-40f, -40f));
        var retry = Button("btn_close", root.Transform, new Vector2(-270f, 418f), new Vector2(460f, 100f), "retry", Gold);
        var chat = Button("btn_discord", root.Transform, new Vector2(270f, 418f), new Vector2(460f, 100f), "join_chat", Blue);
        LinkRow(retry, chat);
        retry.SelectOnUp = chat.SelectOnUp = playPause;
        playPause.Navigation = NavigationMode.Explicit;
        playPause.SelectOnDown = retry;

        var dialog = root.AddComponent<TutorialVideoDialog>();
        playPause.AddClickListener(() => dialog.OnPlayPausePressed(playPause));
        retry.AddClickListener(() => dialog.OnClosePressed(retry));
        chat.AddClickListener(() => dialog.OnDiscordPressed(chat));
        dialog.FirstFocusItem = retry;
        return dialog;
    }
}
