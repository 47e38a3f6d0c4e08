/*
 * Builds the menu bar's scene tree and the clips that its tabs play. Build lines up five tabs
 * around the middle, each a rig of glow, line icon and picture above a label, and hands the root
 * to MenuLayerCtr. The names are a contract: MenuLayerCtr finds buttons, labels and dots by them,
 * and MenuTab plays clips by theirs, so a rename here needs one there. MenuLayer later fits the
 * sizes to the device.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The menu bar's look: five line icons, of which the selected one springs up as a small illustration.</summary>
static class MenuLayerTemplate
{
    const float BarHeight = 240;
    const float TabSpacing = 400;
    const float TabScale = 0.9f;
    const float LabelHeight = 62;
    const float IconHeight = 165;
    const float SelectedRise = 42;
    const float ClipSeconds = 0.5f;

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MenuLayer)]
    static SceneObject Build()
    {
        SceneObject root = Layer("Root", Node("Button_down",
            // Large enough to reach the screen's edges after phones have shrunk it.
            Image("Down_bg", "Settlement_down_bg", (2200, 400)).Anchored(Anchor.Top).CatchingPresses(),
            Tab("home", place: -2, clip: 5, "icon_home", "menu_home").Containing(Dot("first_unlock")),
            Tab("gallery", place: -1, clip: 1, "icon_gallery", "menu_gallery").Containing(Dot("new_package")),
            Tab("event", place: 0, clip: 2, "icon_calendar", "menu_event"),
            MilestoneTab(),
            Tab("mine", place: 2, clip: 4, "icon_piece", "logo_emblem", pictureSide: 124)).Across(Anchor.Bottom, BarHeight));
        return UIRootTemplate.ScreenRoot(GameDef.MenuLayer, new MenuLayerCtr { Root = root }, root);
    }

    /// <summary>
    /// Place counts tabs from the middle, so -2 stands at x = -800. The height is divided by the
    /// scale that is applied at the end: 240 / 0.9 is about 267, which scales back to the bar's
    /// 240.
    /// </summary>
    static SceneObject Tab(string name, int place, int clip, string icon, string picture, float pictureSide = 156)
    {
        const float PivotHeight = 0.35f;
        // Glow and picture start transparent, which is the look of a tab that is not selected, so
        // no clip has to run first.
        SceneObject rig = Node("icon",
            Glow("glow", 380, Palette.Decline.WithAlpha(0.7f)).With<FadeGroup>(group => group.Alpha = 0),
            Icon("line", icon, 108).Tinted(Palette.SecondaryText),
            Image("picture", picture, pictureSide).With<FadeGroup>(group => group.Alpha = 0));
        RigPlayer.AddTo(rig, new Rig(parts: null, Select($"animation{clip}"), Deselect($"animation{clip}_1")));
        return Node(name, (310, BarHeight / TabScale), OverFoot(rig, IconHeight), OverFoot(Text($"{name}_text", 38), LabelHeight))
            .Anchored(new(0.5f, PivotHeight), x: place * TabSpacing).Scaled(TabScale).CatchingPresses();
    }

    static SceneObject MilestoneTab()
    {
        SceneObject tab = Tab("milestone", place: 1, clip: 3, "icon_trophy", "trophy");
        SceneObject count = Badge("number_bg", width: 76).Anchored(Anchor.Center, 76, 112).Scaled(0.8f).Inactive();
        // UnMileReward looks the count up by this name.
        count["Text"].Name = "number_text";
        // Higher than the other labels' 62, to leave room for the countdown at 38. Without a
        // season MenuLayer moves the label down to the gallery label's place.
        tab["milestone_text"].At(0, 84).Containing(count);
        return tab.Containing(OverFoot(Node("countdown", Text("milestone_time", 34).Tinted(Palette.Gold)), 38));
    }

    static SceneObject Text(string name, float fontSize) =>
        Label(name, (250, 1.4f * fontSize), fontSize).Tinted(Palette.SecondaryText).OnOneLine();

    /// <summary>
    /// Starts hidden by its scale of 0; MenuLayer shows it by scaling it to 1.
    /// </summary>
    static SceneObject Dot(string name) => OverFoot(Image(name, "redPoint", 44), 212).At(MenuLayer.DotRestX, 212).Scaled(0);

    static SceneObject OverFoot(SceneObject part, float height) => part.Anchored(Anchor.Bottom, y: height).Pivoted(Anchor.Center);

    /// <summary>
    /// The picture overshoots before it settles: it climbs to 1.6 * 42 = 67.2 at 0.22 seconds and
    /// sinks to 42 by the end.
    /// </summary>
    static Clip Select(string name) => new Clip(name, ClipSeconds)
        .Key("line", Channel.Alpha, (0, 1), (0.1f, 0))
        .Key("glow", Channel.Alpha, (0, 0), (0.3f, 1))
        .Key("glow", Channel.Y, (0, 0), (0.3f, SelectedRise))
        .Key("picture", Channel.Alpha, (0, 0), (0.1f, 1))
        .Key("picture", Channel.Y, (0, 0), (0.22f, 1.6f * SelectedRise), (ClipSeconds, SelectedRise))
        .Key("picture", Channel.Scale, (0, 0.6f), (0.22f, 1.12f), (0.38f, 0.97f), (ClipSeconds, 1))
        .Key("picture", Channel.Turn, (0, 0), (0.18f, 9), (0.34f, -5), (ClipSeconds, 0));

    /// <summary>
    /// Starts from the values on which Select ends, a rise of 42 and a scale of 1, so a change to
    /// one clip needs the same in the other or the icon jumps. Turn has no keys because Select
    /// leaves it at 0.
    /// </summary>
    static Clip Deselect(string name) => new Clip(name, ClipSeconds / 2)
        .Key("line", Channel.Alpha, (0.08f, 0), (ClipSeconds / 2, 1))
        .Key("glow", Channel.Alpha, (0, 1), (0.2f, 0))
        .Key("glow", Channel.Y, (0, SelectedRise), (0.2f, 0))
        .Key("picture", Channel.Alpha, (0.05f, 1), (0.2f, 0))
        .Key("picture", Channel.Y, (0, SelectedRise), (0.2f, 0))
        .Key("picture", Channel.Scale, (0, 1), (0.2f, 0.6f));
}
