using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

public class RendererTests : DrawingStage
{
    static readonly SKRect Viewport = new(0, 0, 384, 512);

    [Fact]
    public void Drawing_only_what_changed_gives_the_same_picture_as_drawing_everything()
    {
        Image back = Box(Root, Red, size: 500), front = Box(Root, Green, x: 200), window = Box(Root, Blue, size: 300, x: -400);
        Image content = Box(window.Object, Color.White, size: 200, x: 120);
        Label label = new SceneObject("label", Root) { Size = new(600) }.Add(new Label { Text = "Jigsaw", FontSize = 120 });
        Material shared = back.Material = new();
        window.Sprite = Disc();
        Action[] changes =
        [
            () => front.Object.AnchoredPosition = new(230, 170),
            () => front.Object.SendToBack(),
            () => front.Object.BringToFront(),
            () => front.Object.LocalTurn = 30,
            () => front.Object.Add(new FadeGroup { Alpha = 0.5f }),
            () => shared.SetColor(Material.TintColor, Blue),
            () => label.Text = "Jig",
            () => label.Object.Size = new(100),
            () => window.Object.Add(new Mask { ShowsGraphic = false }),
            () => window.Sprite = null,
            () => content.Sprite = Disc(),
            () => content.Sprite!.Texture.Destroy(),
            () => front.Object.DestroyNow(),
        ];
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);

        Assert.All(changes, change =>
        {
            change();
            renderer.Draw(canvas, Viewport);
            using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
            // A slanted edge is smoothed a little differently when a clip crosses it.
            Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 40);
        });
    }

    [Fact]
    public void A_frame_in_which_things_only_move_allocates_nothing()
    {
        Image moving = Box(Root, Red);
        moving.Sprite = Disc();
        moving.Object.Add<Mask>();
        new SceneObject("label", moving.Object).Add(new Label { Text = "12:34" });
        new SceneObject("piece", moving.Object) { LocalScale = new(200) }.Add(new Quad { Material = new(Look.MaskedPicture) });
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
        DrawFrames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void DrawFrames()
        {
            for (int i = 0; i < 10; i++)
            {
                moving.Object.AnchoredPosition = new(i, 0);
                renderer.Draw(surface.Canvas, Viewport);
            }
        }
    }
}
