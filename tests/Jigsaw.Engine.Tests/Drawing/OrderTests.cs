/*
 * Checks that drawing and presses agree on what lies in front, and what makes the draw list
 * change. The tests build small scenes under Root, then compare the colour shown at a point with
 * the graphic that HitAt finds there. Sprites in the world join that order through a
 * RenderLayerSlot under Root, and are sorted by depth within their render layer. The last test
 * reads the DrawList itself and counts its builds, to tell changes that only re-sort it from those
 * that rebuild it.
 */
namespace Jigsaw.Engine.Tests.Drawing;

public class OrderTests : DrawingStage
{
    [Fact]
    public void What_is_drawn_in_front_is_also_pressed_first()
    {
        Image first = Box(Root, Red), second = Box(Root, Green), child = Box(first.Object, Blue);
        AssertInFront(second);

        // Moving the parent past its sibling takes the child along, and the child lies over its
        // own parent.
        first.Object.BringToFront();
        AssertInFront(child);

        second.Object.Add<Canvas>().SortAt(layer: 0, order: 900);
        AssertInFront(second);

        // The layer is compared before the order: layer 1 with order -5 beats layer 0 with order
        // 900.
        child.Object.Add<Canvas>().SortAt(layer: 1, order: -5);
        AssertInFront(child);

        // An inactive parent hides its child too, even one whose canvas has the highest layer.
        first.Object.Active = false;
        AssertInFront(second);

        static void AssertInFront(Image image)
        {
            AssertShows((0, 0, image.Color));
            Assert.Same(image, HitAt(0));
        }
    }

    [Fact]
    public void A_clip_confines_drawing_and_presses_until_a_child_takes_its_own_order()
    {
        Image window = Box(Root, Red);
        window.Object.Add<RectClip>();
        Image content = Box(window.Object, Green, x: 100);
        AssertShows((50, 0, Green), (150, 0, Color.Black));
        Assert.Equal([content, Backdrop], [HitAt(50), HitAt(150)]);

        // A canvas with its own sorting takes the content out of the window's clip, so the point
        // at 150, clipped until now, shows and is hit.
        content.Object.Add<Canvas>().SortAt(0, 1);

        AssertShows((150, 0, Green));
        Assert.Same(content, HitAt(150));
    }

    [Fact]
    public void Presses_land_on_transparent_graphics_but_pass_whatever_lets_them_through()
    {
        Image veil = Box(Root, Color.Clear);
        FadeGroup group = veil.Object.Add(new FadeGroup { Alpha = 0, Interactable = false });
        Canvas canvas = veil.Object.Add<Canvas>();
        Assert.Same(veil, HitAt(0));

        // Each switch is enough to let a press through on its own. It is turned on again before
        // the next is tried, so that no two are off at once.
        Action<bool>[] switches =
        [
            on => veil.CatchesPresses = on, on => veil.Enabled = on, on => group.BlocksPresses = on, on => canvas.TakesPresses = on,
            on => veil.Object.LocalScale = new(on ? 1 : 0),
        ];
        foreach (Action<bool> set in switches)
        {
            set(false);
            Assert.Same(Backdrop, HitAt(0));
            set(true);
        }
    }

    [Fact]
    public void World_sprites_lie_among_the_interface_by_render_layer_and_then_by_depth()
    {
        new SceneObject("slot", Root).Add(new RenderLayerSlot { RenderLayer = "Board" });
        Box(Root, Color.White, size: 40);
        // A smaller z is nearer. The white box comes after the slot under Root and so covers both
        // pieces in the middle, but at 40 units wide it leaves the point at 40 free.
        WorldSprite near = Piece(Red, z: -400_000);
        Piece(Green, z: 400_000);
        AssertShows((0, 0, Color.White), (40, 0, Red));

        near.Object.LocalPosition = new(0, 0, 500_000);
        AssertShows((40, 0, Green));

        // This slot comes after the white box, so a piece moved to its render layer rises above
        // the box, whatever its depth.
        new SceneObject("upper slot", Root).Add(new RenderLayerSlot { RenderLayer = "Held" });
        near.Object.RenderLayer = "Held";
        AssertShows((0, 0, Red));

        Box(Root, Blue).Object.Add<Canvas>().SortAt(0, 2);
        AssertShows((0, 0, Blue));
    }

    [Fact]
    public void Zooming_and_moving_pieces_keeps_the_stack_without_walking_the_scene_again()
    {
        new SceneObject("slot", Root).Add(new RenderLayerSlot { RenderLayer = "Board" });
        var board = new SceneObject("board");
        WorldSprite near = Piece(Red, z: -1, board), far = Piece(Green, z: 1, board);
        DrawList list = PerRun<DrawList>.Value;
        list.Refresh();
        int builds = list.Builds;

        board.LocalScale = new(2, 2, 1);
        near.Color = Blue;
        // Depth decides before the order of siblings: z = -1 stays in front of z = 1 although the
        // latter was brought to the front.
        far.Object.BringToFront();
        Assert.Equal([near, far], FrontToBack(list).Where(drawn => drawn is WorldSprite));
        far.Object.LocalPosition = new(0, 0, -2);
        Assert.Equal([far, near], FrontToBack(list).Where(drawn => drawn is WorldSprite));
        AssertShows((0, 0, Green));
        Assert.Equal(builds, list.Builds);

        // Each of these alters which items the list holds or how they are grouped, and must cost
        // exactly one build.
        Action[] changes =
        [
            () => near.Object.RenderLayer = "Held", () => near.Enabled = false, () => Box(Root, Blue),
            () => Root.Get<Canvas>()!.TakesPresses = false,
        ];
        foreach (Action change in changes)
        {
            change();
            list.Refresh();
            Assert.Equal(++builds, list.Builds);
        }
    }

    static WorldSprite Piece(Color color, float z, SceneObject? parent = null) =>
        new SceneObject("piece", parent) { RenderLayer = "Board", LocalPosition = new(0, 0, z) }
            .Add(new WorldSprite { Sprite = new(Texture.Filled(100, 100, color)) });

    static Drawable[] FrontToBack(DrawList list)
    {
        list.Refresh();
        // The list runs from back to front, as it is drawn, so it is reversed here.
        return [.. Enumerable.Reverse(list.Items.ToArray()).Select(item => item.Drawable)];
    }
}
