/*
 * Checks where objects end up in the world and on the screen, and when a change of placement asks
 * for a new picture. Expected values are worked out by hand from anchors, scale and turn, and most
 * are read without stepping the stage, because placement must be right at once.
 */
namespace Jigsaw.Engine.Tests.Scene;

public class PlacementTests : TestStage
{
    [Fact]
    public void Anchored_rectangles_follow_their_parent_at_once()
    {
        // With the pivot at zero and a scale of 0.01, the top right corner lies at (2, 1), and 10
        // units inwards gives (1.9, 0.9).
        var parent = new SceneObject { SizeDelta = new(200, 100), Pivot = Vector2.Zero, LocalScale = new(0.01f) };
        var corner = new SceneObject("corner", parent)
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            AnchoredPosition = new(-10, -10),
        };
        var filler = new SceneObject("filler", parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        filler.SetOffsets(new(5, 5), new(-15, -5));
        var plain = new SceneObject("plain", parent);
        AssertNear(new(1.9f, 0.9f), corner.WorldPosition.XY());

        // The filler spans the parent less its offsets: 400 - 5 - 15 = 380 by 300 - 5 - 5 = 290.
        // The plain child has no anchors set and stays at the parent's origin.
        parent.SizeDelta = new(400, 300);

        AssertNear(new(3.9f, 2.9f), corner.WorldPosition.XY());
        AssertNear(new(380, 290), filler.Size);
        AssertNear(new(0.05f, 0.05f), filler.WorldRect.Min);
        AssertNear(Vector2.Zero, plain.WorldPosition.XY());
    }

    /// <summary>
    /// Without keeping, (3, 4, -7) is doubled to (6, 8, -14), turned by 90 degrees to (-8, 6) and
    /// moved by the parent's (1, 1, 5).
    /// </summary>
    [Theory]
    [InlineData(true, 3, 4, -7, 1)]
    [InlineData(false, 1 - 8, 1 + 6, 5 - 14, 2)]
    public void Re_parenting_keeps_the_world_placement_only_when_asked(bool keep, float x, float y, float z, float scale)
    {
        var parent = new SceneObject { LocalPosition = new(1, 1, 5), LocalTurn = 90, LocalScale = new(2) };
        var child = new SceneObject { LocalPosition = new(3, 4, -7) };

        child.SetParent(parent, keep);

        AssertNear(new(x, y), child.WorldPosition.XY());
        Assert.Equal(z, child.WorldPosition.Z, 3);
        Assert.Equal(scale, child.WorldScale.X, 3);
        Assert.Equal(keep ? 0 : 90, child.WorldTurn);
    }

    [Fact]
    public void Screen_points_convert_both_ways_and_nothing_hits_an_object_scaled_to_zero()
    {
        // A world unit is 204.8 pixels here, so a height of 2.5 is 512 above the middle, 1024. The
        // zero depth scale must not stop the object from being hit.
        var mirrored = new SceneObject { SizeDelta = new(2, 2), LocalPosition = new(0, 2.5f, 0), LocalScale = new(-1, 1, 0) };

        AssertNear(new(768 - 204.8f, 1536), mirrored.LocalToScreen(new(1, 0)));
        AssertNear(new(1, 0), mirrored.ScreenToLocal(new(768 - 204.8f, 1536)));
        Assert.True(mirrored.ContainsScreenPoint(new(768, 1536)));

        mirrored.LocalScale = Vector3.Zero;
        Assert.False(mirrored.ContainsScreenPoint(new(768, 1536)));
    }

    [Fact]
    public void A_picture_is_asked_for_only_when_something_shown_changes()
    {
        var shown = new SceneObject { LocalTurn = 5 };
        var hidden = new SceneObject { Active = false };
        Stage.NeedsDrawing = false;

        // Setting the value it already has is no change, and a hidden object's change cannot be
        // seen.
        shown.LocalTurn = 5;
        hidden.LocalTurn = 5;
        Step();
        Assert.False(Stage.NeedsDrawing);

        shown.LocalTurn = 6;
        Assert.True(Stage.NeedsDrawing);
    }
}
