/*
 * Builds the object tree that GuideLayer loads and steers. Each GuideType gets a root, made by
 * Step and handed to GuideLayerCtrl together with the hand, the continue button and the bubble
 * sprites. Everything starts inactive under a closed FadeGroup, and GuideLayer switches on what a
 * step needs.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>The guide's overlay with all its steps, hidden.</summary>
static class GuideTemplate
{
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_2, nameof(GuideLayer))]
    static SceneObject Build()
    {
        // GetValues sorts by number and the numbers run from 0 without gaps, so a step's number is
        // also its index here.
        List<SceneObject> steps = [.. Enum.GetValues<GuideType>().Select(step => Step(step).Inactive())];

        // The finger is drawn pointing to the upper left, where its piece lies, and makes up for the tilt that the hand is given.
        SceneObject hand = Node("Hand", Image("Finger", "finger", side: 300).Turned(20)).Inactive();
        SceneObject proceed = Button("continueBtn", Palette.Confirm, "h24", size: (620, 150)).Inactive();
        var ctrl = new GuideLayerCtrl
        {
            IsFixed = true,
            makesureBtn = proceed,
            explanRootList = steps,
            mousePic = hand,
            tipsSpr = [Sprites.Named("bubble_down"), Sprites.Named("bubble_right")],
        };
        // GuideLayer requires the fade group and the touch controller on this root when it loads.
        return UIRootTemplate.ScreenRoot(nameof(GuideLayer), ctrl, Node("Steps", (1200, 1360), steps).At(0, 60), hand, proceed)
            .CatchingPresses().With<FadeGroup>(group => group.SetOpen(false)).With<GuideTouchController>();
    }

    /// <summary>
    /// Steps without a display still get an empty node, which keeps the later indices right.
    /// GuideLayer finds "Bubble" and "Tail" by name.
    /// </summary>
    static SceneObject Step(GuideType step) => step switch
    {
        GuideType.RotationGuide => Node($"{step}",
            Image("Bubble", "bubble_down", (600, 280)), BubbleText("Text", "h18").Sized(470, 160)),
        GuideType.EdgeGuide => ToolDemos.Edges($"{step}"),
        GuideType.PutInGuide or GuideType.PutOutGuide => ToolDemos.InAndOut($"{step}"),
        GuideType.PrizeGuide => Image($"{step}", "rounded_large", (900, 260)).Tinted(Palette.Heading).Containing(
            Image("Tail", "bubble_tail").Anchored(Anchor.Bottom, y: 2).Pivoted(Anchor.Top),
            BubbleText("MilestoneText", "h33").Stretch(40)),
        _ => Node($"{step}"),
    };

    static SceneObject BubbleText(string name, string key) => Heading(name, default, FontSizes.Body, key).Tinted(Palette.RaisedSurface);
}
