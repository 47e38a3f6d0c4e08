/*
 * Builds the package preview popup and gives access to its parts. Build makes the slots once and
 * uses the same objects for the grid and for pArray, so the order of the array is the order on the
 * screen. The other parts are looked up by name each time they are asked for.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the package preview, and their template.</summary>
public sealed class MilestonePreviewLayerCtr : UICtrlBase
{
    const int Rows = 5, Columns = 2;
    const float SlotWidth = 480, SlotHeight = 342, Gap = 22;

    public required SceneObject bg { get; init; }
    public required SceneObject pop_root { get; init; }
    public required SceneObject[] pArray { get; init; }

    public SceneObject pop_bg => pop_root["pop_bg"];
    public SceneObject close_x => pop_bg["close_x"];
    public SceneObject close_bg => bg["close_bg"];
    public Label package_name => pop_bg["package_name"].Require<Label>();

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MilestonePreviewLayer)]
    static SceneObject Build()
    {
        // The names run from puzzle_1 to puzzle_10, while the array index starts at 0.
        SceneObject[] slots = [.. Enumerable.Range(1, Rows * Columns).Select(Slot)];
        // Ten slots in chunks of two make five rows. The grid is 2 × 480 + 22 = 982 wide and 5 ×
        // 342 + 4 × 22 = 1798 high, which fits the panel of 1100 by 2090.
        SceneObject grid = Column(Gap, [.. slots.Chunk(Columns).Select(row => Row(Gap, row))]);
        SceneObject root = Layer("root",
            FadingDimmer("bg", InputLock("close_bg")).Keep(out SceneObject dimmer),
            Node("pop_root", Panel("pop_bg", (1100, 2090), Title("package_name"), CloseButton("close_x"), grid))
                .Keep(out SceneObject holder));
        var controller = new MilestonePreviewLayerCtr { bg = dimmer, pop_root = holder, pArray = slots, IsCanKeyBack = true };
        return PopupRoot(GameDef.MilestonePreviewLayer, controller, root);
    }

    /// <summary>
    /// The loading sheen lies inside the mask, so its turned strip, wider than the slot, is cut off
    /// at the picture's edge. The frame stays outside the mask.
    /// </summary>
    static SceneObject Slot(int number) => Node($"puzzle_{number}", (SlotWidth, SlotHeight),
        MaskedPicture("puzzle_mask", "preview", (SlotWidth, SlotHeight)).Containing(
            Layer("unloading_mask", Image("shinning", "shiningLight", (860, 160)).Turned(45))),
        Image("Frame", "frameNoShadow").Stretch());
}
