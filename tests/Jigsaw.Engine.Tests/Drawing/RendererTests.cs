using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

public class RendererTests : DrawingStage
{
    static readonly SKRect Viewport = new(0, 0, 384, 512);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawing_only_what_changed_gives_the_same_picture_as_drawing_everything(bool keptInCanvas)
    {
        Image back = Box(Root, Red, size: 500), front = Box(Root, Green, x: 200), window = Box(Root, Blue, size: 300, x: -400);
        Image content = Box(window.Object, Color.White, size: 200, x: 120);
        Label label = new SceneObject("label", Root) { Size = new(600) }.Add(new Label { Text = "Jigsaw", FontSize = 120 });
        Material shared = back.Material = new(Look.Spotlight);
        window.Sprite = Disc();
        Action[] changes =
        [
            () => front.Object.AnchoredPosition = new(230, 170),
            () => front.Object.SendToBack(),
            () => front.Object.BringToFront(),
            () => front.Object.LocalTurn = 30,
            () => front.Object.Add(new FadeGroup { Alpha = 0.5f }),
            () => shared.SetFloat("_MainAlpha", 0.5f),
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
        using SKPixmap? pixels = keptInCanvas ? shown.PeekPixels() : null;
        renderer.Draw(canvas, Viewport, holdsLastFrame: false, pixels);

        Assert.All(changes, change =>
        {
            change();
            renderer.Draw(canvas, Viewport, holdsLastFrame: true, pixels);
            AssertShowsEverything(shown);
        });

        // Something else drew over the canvas: the whole screen comes back, though nothing in it changed.
        canvas.Clear(SKColors.Black);
        renderer.Draw(canvas, Viewport, holdsLastFrame: false, pixels);
        AssertShowsEverything(shown);
    }

    static void AssertShowsEverything(SKBitmap shown, string? frame = null)
    {
        using var everything = Snapshot.Take((float)shown.Width / Screen.Width);
        int apart = shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max();
        // A slanted edge is smoothed a little differently when a clip crosses it.
        Assert.True(apart <= 40, $"{frame ?? "The frame"} is {apart} levels apart from drawing everything.");
    }

    [Fact]
    public void A_sliding_frame_with_a_clear_middle_looks_the_same_drawn_from_its_copy_as_from_its_slices()
    {
        // A ring whose colours change at every pixel, so that a pixel left out anywhere shows, over a red ground.
        const int Side = 64, Border = 12;
        var ring = Texture.FromPixels(Side, Side, (x, y) =>
            Math.Min(Math.Min(x, y), Math.Min(Side - 1 - x, Side - 1 - y)) < Border ? new(x / 64f, y / 64f, 1) : Color.Clear);
        Box(Root, Red, size: 400);
        Image frame = Box(Root, Color.White, size: 300);
        (frame.Sprite, frame.Mode) = (new(ring) { Borders = new(Border, Border, Border, Border) }, ImageMode.Sliced);
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);

        renderer.Draw(canvas, Viewport);
        byte[] fromSlices = shown.Bytes;

        for (int frames = 1; frames <= FittedCopies.FramesBeforeCopy + 1; frames++)
        {
            frame.Object.AnchoredPosition = new(frames * 1.3f, 0);
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        }
        frame.Object.AnchoredPosition = Vector2.Zero;
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);

        Assert.Equal(1, ring.Pixels()!.Fitted.Count);
        Assert.InRange(shown.Bytes.Zip(fromSlices, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void A_sliding_card_lies_on_whole_pixels_and_is_drawn_from_copies_that_look_as_drawing_it_afresh()
    {
        // Blue all over, so that a pixel only partly covered by the card shows as a paler blue.
        var picture = Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1));
        Image card = Box(Root, Color.White, size: 300);
        (card.Sprite, card.Mode) = (new(picture) { Borders = new(8, 8, 8, 8) }, ImageMode.Sliced);
        Box(card.Object, Color.White, size: 200).Sprite = new(picture);
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);

        for (int frame = 0; frame <= FittedCopies.FramesBeforeCopy + 1; frame++)
        {
            card.Object.AnchoredPosition = new(frame * 1.3f, 0);
            renderer.Draw(canvas, Viewport, holdsLastFrame: frame > 0);
        }

        Assert.Equal(2, picture.Pixels()!.Fitted.Count);
        int middle = shown.Height / 2;
        Assert.All(Enumerable.Range(0, shown.Width), x => Assert.True(shown.GetPixel(x, middle).Blue is <= 2 or >= 253, $"x = {x}"));
        using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
        Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);

        // While only something else changes, the card is not drawn, and its copies go.
        Image other = Box(Root, Red, size: 40, x: 700);
        for (int frame = 0; frame < 1000 && picture.Pixels()!.Fitted.Count > 0; frame++)
        {
            other.Color = frame % 2 == 0 ? Green : Red;
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        }
        Assert.Equal(0, picture.Pixels()!.Fitted.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_turned_upside_down_is_drawn_from_a_copy_as_a_picture_of_its_pixels_turned_would_be(bool isSliced)
    {
        var picture = Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1));
        var turnedPixels = Texture.FromPixels(64, 64, (x, y) => new((63 - x) / 64f, (63 - y) / 64f, 1));
        Image turned = Box(Root, Color.White, size: 300, x: -300), upright = Box(Root, Color.White, size: 300, x: 300);
        // Borders alike on either side, so that the sprite of turned pixels slices as the turned sprite does.
        Borders borders = isSliced ? new(12, 12, 12, 12) : default;
        (turned.Sprite, upright.Sprite, turned.Object.LocalTurn) =
            (new(picture) { Borders = borders }, new(turnedPixels) { Borders = borders }, 180);
        if (isSliced)
            turned.Mode = upright.Mode = ImageMode.Sliced;
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);

        for (int frame = 0; frame <= FittedCopies.FramesBeforeCopy + 1; frame++)
        {
            (turned.Object.AnchoredPosition, upright.Object.AnchoredPosition) = (new(-300 + frame * 1.3f, 0), new(300 + frame * 1.3f, 0));
            renderer.Draw(canvas, Viewport, holdsLastFrame: frame > 0);
        }

        Assert.Equal(1, picture.Pixels()!.Fitted.Count);
        // 600 units apart, which is a whole number of pixels.
        int apart = (int)(600 * Viewport.Width / Screen.Width), top = shown.Height / 2 - 40;
        Assert.All(Enumerable.Range(shown.Width / 2 - apart / 2 - 40, 80), x => Assert.All(Enumerable.Range(top, 80), y =>
        {
            SKColor left = shown.GetPixel(x, y), right = shown.GetPixel(x + apart, y);
            Assert.True(Math.Abs(left.Red - right.Red) <= 2 && Math.Abs(left.Green - right.Green) <= 2, $"({x}, {y}): {left} {right}");
        }));
    }

    [Fact]
    public void A_repeated_picture_behind_everything_looks_the_same_when_drawn_from_its_kept_copy()
    {
        var table = new RawImage
        {
            Texture = Texture.FromPixels(8, 8, (x, y) => new(x / 8f, y / 8f, 0.5f)),
            UvRect = new(0.3f, 0.1f, 7, 9),
        };
        new SceneObject("table", Root) { Size = Screen.Size }.Add(table);
        Image moving = Box(Root, Color.White, size: 700);
        var viewport = new SKRect(0, 0, Screen.Width / 2, Screen.Height / 2);
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)viewport.Width, (int)viewport.Height);
        using var canvas = new SKCanvas(shown);

        for (int frame = 0; frame < 3; frame++)
        {
            moving.Object.AnchoredPosition = new(frame * 300 - 300, 0);
            renderer.Draw(canvas, viewport, holdsLastFrame: frame > 0);
        }

        using var everything = Snapshot.Take(viewport.Width / Screen.Width);
        Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void A_turning_glow_redraws_the_square_around_its_circle_and_not_the_corners_that_its_turns_sweep()
    {
        const float Size = 400;
        // Inside the square that the glow's corners sweep, and well outside the circle that it shows.
        var corner = new SceneObject("corner", Root) { Size = new(40), AnchoredPosition = new(0.65f * Size) }.Add(new CountedDrawing());
        new SceneObject("glow", Root).Add(new ParticleEmitter { Sprite = Disc(), Burst = 1, Size = Size, Spin = 90, Lifetime = 60 });
        Step();
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);
        corner.Draws = 0;

        Step(10);
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);

        Assert.Equal(0, corner.Draws);
        using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
        Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void Changes_at_the_head_and_the_foot_of_the_screen_leave_what_lies_between_them_alone()
    {
        var between = new SceneObject("between", Root) { Size = new(600) }.Add(new CountedDrawing());
        var glow = new SceneObject("glow", Root) { AnchoredPosition = new(0, 750) };
        glow.Add(new ParticleEmitter { Sprite = Disc(), Burst = 1, Size = 300, Spin = 90, Lifetime = 60 });
        Image countdown = Box(Root, Red, size: 60);
        countdown.Object.AnchoredPosition = new(300, -900);
        Step();
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);
        between.Draws = 0;

        for (int frame = 0; frame < 3; frame++)
        {
            Step(10);
            countdown.Color = frame % 2 == 0 ? Blue : Green;
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        }

        Assert.Equal(0, between.Draws);
        using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
        Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void Renderers_that_take_turns_at_the_same_stage_each_draw_what_changed_since_their_own_last_frame()
    {
        var between = new SceneObject("between", Root) { Size = new(300), AnchoredPosition = new(0, 500) }.Add(new CountedDrawing());
        Image moving = Box(Root, Red, size: 100), going = Box(Root, Blue, size: 100, x: 300);
        Action[] changes =
        [
            () => moving.Object.AnchoredPosition = new(-200, -300),
            () => moving.Color = Green,
            () => going.Object.DestroyNow(),
            () => moving.Object.AnchoredPosition = new(100, -600),
            () => Box(Root, Blue, size: 100, x: -300),
        ];
        var renderers = new[] { new Renderer(), new Renderer() };
        var shown = renderers.Select(_ => new SKBitmap((int)Viewport.Width, (int)Viewport.Height)).ToArray();
        var canvases = shown.Select(bitmap => new SKCanvas(bitmap)).ToArray();
        try
        {
            for (int i = 0; i < renderers.Length; i++)
                renderers[i].Draw(canvases[i], Viewport);

            for (int i = 0; i < changes.Length; i++)
            {
                changes[i]();
                between.Draws = 0;
                renderers[i % 2].Draw(canvases[i % 2], Viewport, holdsLastFrame: true);
                Assert.Equal(0, between.Draws);
                AssertShowsEverything(shown[i % 2]);
            }
        }
        finally
        {
            foreach (IDisposable disposable in renderers.Concat<IDisposable>(canvases).Concat(shown))
                disposable.Dispose();
        }
    }

    [Fact]
    public void A_glow_at_a_pace_of_its_own_asks_for_frames_only_at_that_pace_and_shows_where_its_particles_are_then()
    {
        const float Pace = 20;
        Box(Root, Red, size: 300);
        new SceneObject("glow", Root).Add(new ParticleEmitter
        {
            Sprite = Disc(),
            Burst = 1,
            Size = 200,
            Area = new(100),
            Speed = 60,
            Spin = 90,
            Lifetime = 60,
            FramesPerSecond = Pace,
        });
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        Step();
        renderer.Draw(canvas, Viewport);

        int asked = 0;
        for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            Stage.NeedsDrawing = false;
            Step();
            if (Stage.NeedsDrawing)
            {
                asked++;
                renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            }
        }

        Assert.InRange(asked, Pace - 1, Pace + 1);
        do
        {
            Stage.NeedsDrawing = false;
            Step();
        }
        while (!Stage.NeedsDrawing);
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
        Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    // As a halo's rays on a billboard that slides: between the frames of its pace, the glow moves with the card and does not turn.
    [Fact]
    public void A_glow_at_a_pace_of_its_own_on_a_card_that_slides_shows_as_it_was_at_its_last_frame_of_that_pace()
    {
        var viewport = new SKRect(0, 0, Screen.Width / 2, Screen.Height / 2);
        Image card = Box(Root, Red, size: 500);
        new SceneObject("glow", card.Object).Add(new ParticleEmitter
        {
            random = new(3),
            Sprite = SoftRays(128),
            Burst = 2,
            Size = 300,
            Turn = (0, 360),
            Speed = 30,
            Spin = 90,
            Lifetime = 60,
            AlphaOverLife = new((0, 1)),
            Material = new(Look.Particle) { Additive = true },
            FramesPerSecond = 15,
        });
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)viewport.Width, (int)viewport.Height);
        using var canvas = new SKCanvas(shown);
        do
        {
            Stage.NeedsDrawing = false;
            Step();
        }
        while (!Stage.NeedsDrawing);
        renderer.Draw(canvas, viewport);
        using SKBitmap before = shown.Copy();

        // Two units make a pixel here.
        const int Moved = 10;
        Step();
        card.Object.AnchoredPosition += new Vector2(2 * Moved, 0);
        renderer.Draw(canvas, viewport, holdsLastFrame: true);

        int apart = 0;
        var middle = new SKPointI(shown.Width / 2, shown.Height / 2);
        for (int y = middle.Y - 110; y < middle.Y + 110; y++)
        {
            for (int x = middle.X - 110; x < middle.X + 110; x++)
            {
                (SKColor was, SKColor now) = (before.GetPixel(x, y), shown.GetPixel(x + Moved, y));
                apart = Math.Max(apart, new[] { was.Red - now.Red, was.Green - now.Green, was.Blue - now.Blue }.Max(Math.Abs));
            }
        }
        // Turned by a frame's turn, the rays' edges at the glow's rim lie a pixel further on, many levels apart.
        Assert.InRange(apart, 0, 1);
        AssertShowsEverything(shown);
    }

    [Fact]
    public void A_glow_that_its_row_hides_asks_for_no_frames_and_has_aged_when_it_comes_back()
    {
        Image row = Box(Root, Color.Black, size: 400);
        row.Object.Add<RectClip>();
        var glow = new SceneObject("glow", row.Object);
        glow.Add(new ParticleEmitter { Sprite = Disc(), Burst = 1, Size = 200, Spin = 90, Lifetime = 1, AlphaOverLife = new((0, 1)) });
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        Step();
        renderer.Draw(canvas, Viewport);
        AssertShows((0, 0, Color.White));
        glow.AnchoredPosition = new(700, 0);
        Step();
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);

        Stage.NeedsDrawing = false;
        Step(30);
        Assert.False(Stage.NeedsDrawing);

        Step(40);
        glow.AnchoredPosition = Vector2.Zero;
        Step();
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        AssertShows((0, 0, Color.Black));
        using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
        Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Theory]
    [InlineData(false, 150, 420)]
    [InlineData(true, 20, 60)]
    // From a halved copy, drawn up to a little larger than its pixels.
    [InlineData(true, 66, 70)]
    public void Turning_additive_light_looks_as_it_does_when_the_whole_screen_is_drawn(bool reachesEdges, float smallest, float largest)
    {
        const int Lights = 4;
        // White rays that fade out before the edge, tinted as they are emitted, over a ground bright enough that the light saturates.
        // A cross whose bars run out at the edges, drawn smaller than its pixels as a twinkle is, must fade out as a smoothed edge.
        var rays = new Sprite(Texture.FromPixels(64, 64, (x, y) =>
        {
            Vector2 offset = new Vector2(x, y) - new Vector2(31.5f);
            if (reachesEdges)
                return Color.White.WithAlpha(Math.Clamp(1 - Math.Min(Math.Abs(offset.X), Math.Abs(offset.Y)) / 6, 0, 1));
            float beams = 0.5f + 0.5f * MathF.Cos(8 * MathF.Atan2(offset.Y, offset.X));
            return Color.White.WithAlpha(Math.Clamp(1 - offset.Length() / 30, 0, 1) * beams);
        }));
        Box(Root, new(0.9f, 0.5f, 0.1f), size: 700);
        new SceneObject("glow", Root).Add(new ParticleEmitter
        {
            Sprite = rays,
            Burst = Lights,
            Area = new(200),
            Size = (smallest, largest),
            Turn = (0, 360),
            Spin = (-90, 90),
            Lifetime = 60,
            Colors = [new(1, 0.8f, 0.3f, 0.7f), Color.White],
            AlphaOverLife = new((0, 1)),
            Material = new(Look.Particle) { Additive = true },
        });
        int[] differences = LightsTurnedApartFromEverything(Viewport, turns: 5);
        // Each of the lights that overlap is rounded on its own, by either way a level up or down, and the drawing library's sum
        // once more. It smooths edges in steps of its own, which leaves a few of their pixels further apart.
        Assert.InRange(differences.Max(), 0, reachesEdges ? 32 : Lights + 1);
        Assert.InRange(differences.Average(), 0, 0.1);
    }

    // Drawn larger than its pixels, and smaller, as a halo's rays are on a dense display: then a copy of half the size is sampled.
    [Theory]
    [InlineData(256)]
    [InlineData(1024)]
    public void Soft_rays_drawn_large_look_as_they_do_when_every_pixel_is_sampled(int side)
    {
        // As a halo's rays on a dense display, each turned its own way: a halo, and beams with soft edges that fade out before the
        // picture's edge and blur together where they meet in the middle.
        Sprite rays = SoftRays(side);
        var viewport = new SKRect(0, 0, Screen.Width / 2, Screen.Height / 2);
        Box(Root, new(0.6f, 0.2f, 0.3f), size: 1400);
        // Turned the same way in every run, so that the steepest edges fall alike.
        new SceneObject("rays", Root).Add(new ParticleEmitter
        {
            random = new(11),
            Sprite = rays,
            Burst = 3,
            Size = (700, 900),
            Turn = (0, 360),
            Spin = (-40, 40),
            Lifetime = 60,
            Colors = [new(1, 0.8f, 0.3f, 0.5f), new(1, 0.95f, 0.75f, 0.5f)],
            AlphaOverLife = new((0, 1)),
            Material = new(Look.Particle) { Additive = true },
            Soft = true,
        });
        // Opaque over a part of the rays, whose light must not show through it, and upright so that its rows hide a span of theirs.
        Box(Root, Blue, size: 150, x: 120);
        int[] differences = LightsTurnedApartFromEverything(viewport, turns: 4);
        // Sampled between pixels, the steepest edges of the beams come out up to about 20 levels apart; a pixel's shift, 30 or more.
        Assert.InRange(differences.Max(), 0, 25);
        Assert.InRange(differences.Average(), 0, 0.2);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    // Squares, which the drawing library draws, must find the card copied back under them, and not copied over them again.
    [InlineData(true, true)]
    public void A_glow_that_alone_turns_over_a_card_shows_the_same_as_drawing_everything_without_drawing_the_card_or_what_is_over_it_again(
        bool isDimmed, bool hasPlainSparkles)
    {
        Image card = Box(Root, Red, size: 300);
        var underGlow = new SceneObject("picture", card.Object) { Size = new(200) }.Add(new CountedDrawing());
        // Clear at its edges, which our own code and the drawing library then smooth alike.
        var dot = new Sprite(Texture.FromPixels(32, 32, (x, y) =>
            Color.White.WithAlpha(Math.Clamp(1 - Vector2.Distance(new(x, y), new(15.5f)) / 14, 0, 1))));
        new SceneObject("sparkle", Root).Add(new ParticleEmitter
        {
            Sprite = hasPlainSparkles ? null : dot,
            Burst = 4,
            Area = new(200),
            Size = (80, 160),
            Spin = (-90, 90),
            Lifetime = 60,
            AlphaOverLife = new((0, 0.8f)),
            Material = new(Look.Particle) { Additive = true },
        });
        TurningGlow("rays");
        // Opaque in the middle, smooth at its edge and clear around it.
        Image over = Box(Root, Blue, size: 60, x: 40);
        over.Sprite = Disc();
        var overGlow = new SceneObject("label", Root) { Size = new(100) }.Add(new CountedDrawing());
        // As under a popup, where nothing over the glow is opaque.
        if (isDimmed)
            Box(Root, Color.Black.WithAlpha(0.6f), size: 1000);
        // The disc runs out at its edges, which our own code smooths a few levels apart from the drawing library.
        const int Apart = 16;
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);
        Step();
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);

        for (int frame = 0; frame < 5; frame++)
        {
            (underGlow.Draws, overGlow.Draws) = (0, 0);
            Step();
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            Assert.Equal((0, 0), (underGlow.Draws, overGlow.Draws));
            using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
            Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Apart);
        }

        // The frame after a change under the glow, or over it, must not bring back what was there.
        foreach ((Image changed, Color color) in new[] { (card, Green), (over, Red) })
        {
            changed.Color = color;
            for (int frame = 0; frame < 2; frame++)
            {
                Step();
                renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            }
            using var afterChange = Snapshot.Take(Viewport.Width / Screen.Width);
            Assert.InRange(shown.Bytes.Zip(afterChange.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Apart);
        }
    }

    [Fact]
    public void Frames_in_which_only_looks_change_show_the_same_as_drawing_everything_and_look_at_no_other_item_again()
    {
        Image card = Box(Root, Red, size: 300);
        var still = new SceneObject("still", card.Object) { Size = new(100) }.Add(new CountedDrawing());
        TurningGlow("glow");
        Image appearing = Box(Root, Green.WithAlpha(0), size: 80, x: -120), vanishing = Box(Root, Blue, size: 80, x: 120);
        Image recoloured = Box(card.Object, Blue, size: 60);
        // A round window whose own look shapes the clip of what lies in it.
        Image window = Box(card.Object, Blue, size: 120, x: 90);
        window.Sprite = Disc();
        window.Object.Add<Mask>();
        Box(window.Object, Color.White, size: 100, x: 40);
        Label label = new SceneObject("label", Root) { Size = new(300), AnchoredPosition = new(0, -200) }
            .Add(new Label { Text = "12", FontSize = 60 });
        // Each look changes while the glow turns; the one that shows or hides changes which items are visible.
        Action[] changes =
        [
            () => appearing.Color = Green,
            () => vanishing.Color = Blue.WithAlpha(0),
            () => recoloured.Color = Green,
            () => window.Color = Red,
            () => label.Text = "12:34",
            () => card.Color = Blue,
        ];
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);
        Step();
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);

        Assert.All(changes, change =>
        {
            change();
            Step();
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            using var everything = Snapshot.Take(Viewport.Width / Screen.Width);
            // The disc runs out at its edges, which our own code smooths a few levels apart from the drawing library: up to 8 for
            // this glow, which is seeded and so drawn alike in every run, however busy the machine. A stale look is 60 levels or more
            // apart.
            Assert.InRange(shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        });

        // A frame that collects all items asks for its bounds; work on other threads may now and then call for one.
        const int Frames = 6;
        still.BoundsRead = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            Step();
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        }
        Assert.InRange(still.BoundsRead, 0, Frames / 2);
    }

    [Fact]
    public void A_drawable_whose_look_changed_just_before_its_object_went_is_not_kept_alive_while_nothing_draws()
    {
        WeakReference gone = ChangeThenDestroy();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference ChangeThenDestroy()
    {
        Image shown = Box(Root, Red);
        shown.Color = Green;
        shown.Object.DestroyNow();
        return new WeakReference(shown);
    }

    [Fact]
    public void A_group_that_slides_as_one_shows_the_same_as_drawing_everything_and_is_drawn_from_its_items_only_as_it_starts_and_stops()
    {
        // A backdrop that differs from pixel to pixel, which shows around the group and through its clear parts.
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        var row = new SceneObject("row", Root) { Size = new(600, 400) }.Add<RectClip>().Object;
        var card = new SceneObject("card", row) { Size = new(320) }.Add<MovesAsOne>().Object;
        // Opaque in its middle, so that what lies under it is left out, and smooth at its edge.
        Box(card, Green, size: 240);
        Image face = Box(card, Blue, size: 320);
        face.Sprite = Disc();
        Box(card, Red, size: 80, x: -60);
        var counted = new SceneObject("counted", card) { Size = new(100) }.Add(new CountedDrawing());
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);

        // Four units make a pixel here. The card slides partly out of the row's clip.
        int[] drawsInEachFrame = new int[6];
        for (int frame = 0; frame < drawsInEachFrame.Length; frame++)
        {
            card.AnchoredPosition = new(40 * (frame + 1), 0);
            if (frame == 3)
                face.Color = Green;
            counted.Draws = 0;
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            drawsInEachFrame[frame] = counted.Draws;
            AssertShowsEverything(shown);
        }
        // Drawn into a picture as it starts, and again after it changed within.
        Assert.Equal([1, 0, 0, 1, 1, 0], drawsInEachFrame);

        // Where it stops on part of a pixel, it is drawn from its items, just as it would be without a picture.
        card.AnchoredPosition += new Vector2(0.7f, 0.3f);
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        counted.Draws = 0;
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        Assert.Equal(1, counted.Draws);
        AssertShowsEverything(shown);
    }

    [Fact]
    public void A_group_that_slides_again_after_a_rest_is_shown_from_the_picture_it_had_unless_it_changed_meanwhile()
    {
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        var row = new SceneObject("row", Root) { Size = new(600, 400) }.Add<RectClip>().Object;
        var card = new SceneObject("card", row) { Size = new(320) }.Add<MovesAsOne>().Object;
        Image face = Box(card, Blue, size: 240);
        var counted = new SceneObject("counted", card) { Size = new(100) }.Add(new CountedDrawing());
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);

        // Each slide moves it twice and lets it rest for a frame, as a row of billboards turns.
        int[] Slide(int from) => [.. new[] { 20 * (from + 1), 20 * (from + 2), 20 * (from + 2) }.Select(x =>
        {
            card.AnchoredPosition = new(x, 0);
            counted.Draws = 0;
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            int draws = counted.Draws;
            AssertShowsEverything(shown);
            return draws;
        })];

        // Made as it starts, drawn from its items where it rests.
        Assert.Equal([1, 0, 1], Slide(0));
        Assert.Equal([0, 0, 1], Slide(2));
        face.Color = Green;
        renderer.Draw(canvas, Viewport, holdsLastFrame: true);
        AssertShowsEverything(shown);
        // What changed while it rested is drawn from its items as it starts, and its picture is made anew.
        Assert.Equal([1, 1, 1], Slide(4));
        Assert.Equal([0, 0, 1], Slide(6));
    }

    [Fact]
    public void A_sliding_group_keeps_its_picture_while_a_clip_before_it_comes_into_view_and_goes()
    {
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        // Another card's clip, which comes before the row's in the list, as a billboard does that slides into view before it.
        var other = new SceneObject("other", Root) { Size = new(100), AnchoredPosition = new(0, 400) }.Add<RectClip>().Object;
        Box(other, Green, size: 100);
        var row = new SceneObject("row", Root) { Size = new(600, 400) }.Add<RectClip>().Object;
        var card = new SceneObject("card", row) { Size = new(320) }.Add<MovesAsOne>().Object;
        var face = new SceneObject("face", card) { Size = new(240) }.Add<RectClip>().Object;
        Box(face, Blue, size: 320);
        var counted = new SceneObject("counted", face) { Size = new(100) }.Add(new CountedDrawing());
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);

        int[] drawsInEachFrame = new int[6];
        for (int frame = 0; frame < drawsInEachFrame.Length; frame++)
        {
            card.AnchoredPosition = new(40 * (frame + 1), 0);
            other.Active = frame % 2 == 1;
            counted.Draws = 0;
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            drawsInEachFrame[frame] = counted.Draws;
            AssertShowsEverything(shown);
        }
        Assert.Equal([1, 0, 0, 0, 0, 0], drawsInEachFrame);
    }

    [Fact]
    public void What_lies_over_a_group_is_not_drawn_again_when_the_group_comes_to_rest_under_it()
    {
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        var row = new SceneObject("row", Root) { Size = new(600, 400) }.Add<RectClip>().Object;
        var card = new SceneObject("card", row) { Size = new(320) }.Add<MovesAsOne>().Object;
        Box(card, Blue, size: 240).Sprite = Disc();
        Box(Root, Color.Black.WithAlpha(0.6f), size: 1200);

        // Back and forth, with a rest after each slide there, which draws it from its items under the layer.
        int[] drawsInEachFrame = DrawsOfALabelOverAll(6, frame => card.AnchoredPosition = new(frame % 3 == 2 ? 0 : 30, 0));
        Assert.Equal([1, 0, 0, 0, 0, 0], drawsInEachFrame);
    }

    [Fact]
    public void What_lies_over_a_group_is_not_drawn_again_as_the_group_slides_out_of_view_under_it()
    {
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        var row = new SceneObject("row", Root) { Size = new(3000, 400) }.Add<RectClip>().Object;
        var card = new SceneObject("card", row) { Size = new(240) }.Add<MovesAsOne>().Object;
        Box(card, Blue, size: 240).Sprite = Disc();
        Box(card, Red, size: 80);
        Box(Root, Color.Black.WithAlpha(0.6f), size: 4000);

        // Back and forth by whole pixels, then out of view whole at once, and back.
        float[] places = [40, 0, 40, 3000, 3000, 40, 0];
        int[] drawsInEachFrame = DrawsOfALabelOverAll(places.Length, frame => card.AnchoredPosition = new(places[frame], 0));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0], drawsInEachFrame);
    }

    [Fact]
    public void What_lies_over_a_card_whose_badges_move_by_turns_is_drawn_once()
    {
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        Image card = Box(Root, Red);
        // More of them than the layers kept, so that a layer from over each that moved could not be kept for each.
        Image[] badges = [Box(Root, Green, size: 40, x: -60), Box(Root, Blue, size: 40), Box(Root, Green, size: 40, x: 60)];
        Box(Root, Color.Black.WithAlpha(0.6f), size: 1200);

        // The card slides back and forth, and one badge with it in each frame: the frontmost first, so that the layer begins over
        // all of them.
        int[] drawsInEachFrame = DrawsOfALabelOverAll(9, frame =>
        {
            card.Object.AnchoredPosition = new(30 - card.Object.AnchoredPosition.X, 0);
            Image badge = badges[2 - frame % 3];
            badge.Object.AnchoredPosition += new Vector2(frame % 2 == 0 ? 10 : -10, 0);
        });
        Assert.Equal([1, .. new int[8]], drawsInEachFrame);
    }

    [Fact]
    public void Under_a_popup_a_row_that_slides_is_drawn_beside_the_panel_and_neither_under_it_nor_with_the_panel_anew()
    {
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        // Under the row, where the panel hides it.
        var hidden = new SceneObject("hidden", Root) { Size = new(40) }.Add(new CountedDrawing());
        Image sliding = Box(Root, Red, size: 400);
        sliding.Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(1, x / 64f, y / 64f, 0.8f)));
        Box(Root, Color.Black.WithAlpha(0.6f), size: 1200);
        Box(Root, Blue, size: 200);
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        // Kept in the shown pixels, as a window's frame is, so that a mark in the panel's middle stays unless the panel is drawn over it.
        using SKPixmap pixels = shown.PeekPixels();
        renderer.Draw(canvas, Viewport, canvasPixels: pixels);
        (int x, int y) middle = (shown.Width / 2, shown.Height / 2);
        var blue = new SKColor(0, 0, 255);
        Assert.Equal(blue, shown.GetPixel(middle.x, middle.y));

        (int, bool)[] drawsAndPanelCopiesInEachFrame = new (int, bool)[4];
        for (int frame = 0; frame < drawsAndPanelCopiesInEachFrame.Length; frame++)
        {
            sliding.Object.AnchoredPosition = new(30 * ((frame + 1) % 2), 0);
            hidden.Draws = 0;
            shown.SetPixel(middle.x, middle.y, SKColors.Yellow);
            renderer.Draw(canvas, Viewport, holdsLastFrame: true, canvasPixels: pixels);
            drawsAndPanelCopiesInEachFrame[frame] = (hidden.Draws, shown.GetPixel(middle.x, middle.y) != SKColors.Yellow);
            shown.SetPixel(middle.x, middle.y, blue);
            AssertShowsEverything(shown, $"Frame {frame}");
        }
        Assert.Equal(new (int, bool)[4], drawsAndPanelCopiesInEachFrame);
    }

    // As the beginner pack's billboard, with its halo, sliding under the settings popup.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_a_popup_a_card_that_slides_with_a_glow_at_a_pace_of_its_own_shows_in_every_frame_what_drawing_everything_shows(bool isSoft)
    {
        var viewport = new SKRect(0, 0, Screen.Width / 2, Screen.Height / 2);
        Box(Root, Color.White, size: 2000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        var row = new SceneObject("row", Root) { Size = new(400) };
        List<SceneObject> cards = [];
        for (int i = 0; i < 4; i++)
        {
            var place = new SceneObject("card", row) { Size = new(700), AnchoredPosition = new(-800 + 760 * i, 0) };
            Box(place, i % 2 == 0 ? Red : Green, size: 700).Object.Add<MovesAsOne>();
            cards.Add(place);
        }
        Image icon = Box(cards[1], Blue, size: 200);
        new SceneObject("glow", icon.Object).Add(new ParticleEmitter
        {
            random = new(9),
            Sprite = SoftRays(256),
            Burst = 3,
            Size = (700, 900),
            Turn = (0, 360),
            Spin = 40,
            Lifetime = 60,
            AlphaOverLife = new((0, 1)),
            Colors = [new(1, 0.8f, 0.3f, 0.5f)],
            Material = new(Look.Particle) { Additive = true },
            FramesPerSecond = 15,
            Soft = isSoft,
        });
        Box(Root, Color.Black.WithAlpha(0.6f), size: 3000);
        Image panel = Box(Root, Blue, size: 600, x: 200);
        panel.Sprite = Disc();
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)viewport.Width, (int)viewport.Height);
        using var canvas = new SKCanvas(shown);
        Step();
        renderer.Draw(canvas, viewport);
        for (int frame = 0; frame < 12; frame++)
        {
            Step();
            // On whole pixels, where a picture of the row lies as its items would.
            row.AnchoredPosition += new Vector2(frame < 8 ? -36 : 0, 0);
            renderer.Draw(canvas, viewport, holdsLastFrame: true);
            AssertShowsEverything(shown, $"Frame {frame}");
        }
    }

    [Fact]
    public void What_lies_over_a_change_is_drawn_once_while_the_change_goes_on_under_it_and_again_when_it_changes()
    {
        Box(Root, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        Image sliding = Box(Root, Red, size: 200);
        // As a popup over a row that slides: a dimming over all, and a panel with a smooth edge.
        Box(Root, Color.Black.WithAlpha(0.6f), size: 1200);
        Image panel = Box(Root, Blue, size: 300, x: 100);
        panel.Sprite = Disc();
        int[] drawsInEachFrame = DrawsOfALabelOverAll(5, frame =>
        {
            // Back and forth, so that the part that changes stays the same.
            sliding.Object.AnchoredPosition = new(30 * ((frame + 1) % 2), 0);
            if (frame == 2)
                panel.Color = Green;
        });
        // Drawn into its layer at first, with the panel when that changes, and into a layer over the panel again after that.
        Assert.Equal([1, 0, 1, 1, 0], drawsInEachFrame);
    }

    [Fact]
    public void What_lies_over_a_row_whose_cards_slide_into_and_out_of_the_view_under_it_is_drawn_once()
    {
        // A strip as wide as the view slides with the cards, as a row's ground does, so that the same part changes in each frame.
        var row = new SceneObject("row", Root) { Size = new(400) };
        new SceneObject("ground", row) { Size = new(8000, 260) }.Add(new Image { Color = Color.White });
        Color[] colors = [Red, Green, Blue];
        for (int card = 0; card < 8; card++)
            Box(row, colors[card % colors.Length], size: 200, x: 300 + 250 * card);
        Box(Root, Color.Black.WithAlpha(0.6f), size: 4000);

        int[] drawsInEachFrame = DrawsOfALabelOverAll(16, frame => row.AnchoredPosition = new(-100 * (frame + 1), 0));
        // The layer's items move along the list as cards join it and leave it under them.
        Assert.Equal(1, drawsInEachFrame.Sum());
    }

    [Fact]
    public void What_lies_over_a_change_is_drawn_once_while_another_far_from_it_under_the_same_popup_ticks()
    {
        Image sliding = Box(Root, Red, size: 200);
        var countdown = new SceneObject("countdown", Root) { Size = new(120, 40), AnchoredPosition = new(0, -500) }
            .Add(new Image { Color = Green });
        Box(Root, Color.Black.WithAlpha(0.6f), size: 4000);

        int[] drawsInEachFrame = DrawsOfALabelOverAll(9, frame =>
        {
            sliding.Object.AnchoredPosition = new(30 * ((frame + 1) % 2), 0);
            if (frame % 3 == 1)
                countdown.Color = countdown.Color == Green ? Blue : Green;
        });
        Assert.Equal([1, .. new int[8]], drawsInEachFrame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_way_of_drawing_a_change_lets_go_of_the_layers_and_copies_that_it_draws_over(bool inPicturesThatTakeTurns)
    {
        // Large enough that a change over most of the view is drawn by all the cores.
        var viewport = new SKRect(0, 0, Screen.Width / 2, Screen.Height / 2);
        Image ground = Box(Root, Color.White, size: 1400);
        ground.Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        // Smaller than the glow, so that the ground shows around it in the copy under the glow; high up, far from the sheet below.
        Image card = Box(Root, Red, size: 160);
        card.Object.AnchoredPosition = new(0, 800);
        TurningGlow("glow").Object.AnchoredPosition = new(0, 800);
        // As a popup over a row that slides, far from the glow: a dimming over all, a panel, and a badge in front of everything.
        Image sliding = Box(Root, Red, size: 200);
        sliding.Object.AnchoredPosition = new(0, -600);
        Image dimming = Box(Root, Color.Black.WithAlpha(0.6f), size: 4000);
        Image panel = Box(Root, Blue, size: 300);
        (panel.Object.AnchoredPosition, panel.Sprite) = (new(0, -600), Disc());
        Image badge = Box(Root, Green, size: 100);
        // Across the edge of the panel's opaque middle, which the frame already shows as the row slides.
        badge.Object.AnchoredPosition = new(60, -550);
        // Over more than half of the view, and no light: drawn by all the cores.
        Image sheet = Box(Root, Color.White.WithAlpha(0.2f));
        (sheet.Object.Size, sheet.Object.AnchoredPosition) = (new(1600), new(0, -700));
        // Back and forth, so that the layer over the row holds what each slide needs; the glow turns over a copy of the card.
        Action slide = () => sliding.Object.AnchoredPosition = new(30 - sliding.Object.AnchoredPosition.X, -600);
        Action turn = () => Step();
        // Each change is drawn in one of the ways, and the frames after it draw from a layer or a copy that it must have let go of.
        // The large ones are drawn by all the cores where there are several.
        (string Frame, Action Change)[] frames =
        [
            ("The first slide", slide),
            ("The first turn", turn),
            ("A slide from the layer", slide),
            ("A turn from the copy", turn),
            ("The badge, drawn plainly", () => badge.Color = Red),
            ("The slide after the badge", slide),
            ("The panel, under a layer of the badge", () => panel.Color = Red),
            ("The slide after the panel", slide),
            ("A turn", turn),
            ("The sheet, drawn by all the cores", () => sheet.Color = Color.White.WithAlpha(0.4f)),
            ("The slide after the sheet", slide),
            ("The dimming", () => dimming.Color = Color.Black.WithAlpha(0.2f)),
            ("The slide after the dimming", slide),
            ("The turn after the dimming", turn),
            ("The ground, drawn plainly", () => ground.Color = Red),
            ("The turn after the ground", turn),
            ("A slide", slide),
            ("The card under the glow, drawn plainly", () => card.Color = Green),
            ("The turn after the card", turn),
            ("The card as the glow turns, under a layer", () => { card.Color = Blue; Step(); }),
            ("The turn after that", turn),
        ];
        using var renderer = new Renderer();
        if (inPicturesThatTakeTurns)
        {
            using var pictures = new PicturesInTurn(viewport);
            pictures.Draw(renderer);
            foreach ((string frame, Action change) in frames)
            {
                change();
                AssertShowsEverything(pictures.Draw(renderer), frame);
            }
            return;
        }
        using var shown = new SKBitmap((int)viewport.Width, (int)viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, viewport);

        foreach ((string frame, Action change) in frames)
        {
            change();
            renderer.Draw(canvas, viewport, holdsLastFrame: true);
            AssertShowsEverything(shown, frame);
        }
    }

    [Fact]
    public void A_glow_whose_particles_fly_apart_shows_where_they_are_now_in_each_of_the_pictures_that_take_turns()
    {
        Box(Root, Red, size: 600);
        // Several pixels further in each frame, so that a picture left showing them where they were is far from drawing everything.
        new SceneObject("glow", Root).Add(new ParticleEmitter
        {
            random = new(5),
            Sprite = Disc(),
            Burst = 3,
            Area = new(200),
            Size = 160,
            Speed = 300,
            Lifetime = 60,
            AlphaOverLife = new((0, 1)),
            Material = new(Look.Particle) { Additive = true },
        });
        using var renderer = new Renderer();
        using var pictures = new PicturesInTurn(Viewport);
        Step();
        pictures.Draw(renderer);

        for (int frame = 1; frame <= 4; frame++)
        {
            Step(6);
            AssertShowsEverything(pictures.Draw(renderer), $"Frame {frame}");
        }
    }

    /// <summary>
    /// Two pictures that frames are drawn into by turns, as a compositor's are, each brought up to date after the frame where the
    /// renderer did not draw it anew.
    /// </summary>
    sealed class PicturesInTurn(SKRect viewport) : IDisposable
    {
        static readonly SKColor Unread = new(0xffff00ff);

        readonly SKBitmap[] pictures = [new((int)viewport.Width, (int)viewport.Height), new((int)viewport.Width, (int)viewport.Height)];
        readonly SKRectI[] behind = [default, SKRectI.Create((int)viewport.Width, (int)viewport.Height)];
        int last = -1;

        /// <returns>The picture drawn into.</returns>
        public SKBitmap Draw(Renderer renderer)
        {
            int next = last < 0 ? 0 : 1 - last;
            SKBitmap picture = pictures[next];
            // What changed since it was shown is not to be read, and marked so that it shows if it is read or left as it is.
            picture.Erase(Unread, behind[next]);
            using var canvas = new SKCanvas(picture);
            using SKPixmap pixels = picture.PeekPixels();
            List<SKRectI> rewritten = [];
            SKRectI changed = renderer.Draw(canvas, viewport, holdsLastFrame: last >= 0, pixels, rewritten);
            if (last >= 0)
                CatchUp(pictures[last], picture, behind[next], rewritten);
            behind[next] = default;
            behind[1 - next] = behind[1 - next].IsEmpty ? changed : SKRectI.Union(behind[1 - next], changed);
            last = next;
            return picture;
        }

        static void CatchUp(SKBitmap from, SKBitmap to, SKRectI behind, List<SKRectI> rewritten)
        {
            for (int y = behind.Top; y < behind.Bottom; y++)
            {
                for (int x = behind.Left; x < behind.Right; x++)
                {
                    if (!rewritten.Any(drawn => drawn.Contains(x, y)))
                        to.SetPixel(x, y, from.GetPixel(x, y));
                }
            }
        }

        public void Dispose()
        {
            foreach (SKBitmap picture in pictures)
                picture.Dispose();
        }
    }

    /// <summary>
    /// Adds a label over all that is there, and draws frames with a change in each, each showing the same as drawing everything.
    /// </summary>
    /// <returns>How often the label was drawn in each frame.</returns>
    int[] DrawsOfALabelOverAll(int frames, Action<int> change)
    {
        var counted = new SceneObject("label", Root) { Size = new(100) }.Add(new CountedDrawing());
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)Viewport.Width, (int)Viewport.Height);
        using var canvas = new SKCanvas(shown);
        renderer.Draw(canvas, Viewport);

        int[] draws = new int[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            change(frame);
            counted.Draws = 0;
            renderer.Draw(canvas, Viewport, holdsLastFrame: true);
            draws[frame] = counted.Draws;
            AssertShowsEverything(shown);
        }
        return draws;
    }

    [Fact]
    public void A_frame_that_the_cores_share_has_no_seams()
    {
        Image mask = Box(Root, Red, size: 900);
        mask.Sprite = Disc();
        mask.Object.Add<Mask>();
        Box(mask.Object, Color.White, size: 1000).Sprite = new(Texture.FromPixels(64, 64, (x, y) => new(x / 64f, y / 64f, 1)));
        using var renderer = new Renderer();
        using var shown = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(shown);
        // Pictures drawn at one size in a few frames are drawn from copies from then on, in both frames below.
        for (int frame = 0; frame < FittedCopies.FramesBeforeCopy; frame++)
            Snapshot.Take(1).Dispose();

        renderer.Draw(canvas, shown.Info.Rect);

        using var alone = Snapshot.Take(1);
        Assert.InRange(shown.Bytes.Zip(alone.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Count(difference => difference > 2), 0, 4 * 3000);
    }

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(0.5f, 1f, true)]
    [InlineData(1f, 0f, true)]
    public void A_screen_filling_picture_hides_what_is_behind_it_only_if_it_is_opaque(float alpha, float pixelAlpha, bool isDrawn)
    {
        var behind = Texture.FromEncoded(Snapshot.Take(0.01f).Bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Box(Root, Color.White).Sprite = new(behind);
        Box(Root, Color.White.WithAlpha(alpha), size: 4000).Sprite =
            new(Texture.FromPixels(8, 8, (x, y) => Blue.WithAlpha((x, y) == (4, 4) ? pixelAlpha : 1)));

        Snapshot.Take(0.1f).Dispose();

        Assert.Equal(isDrawn, behind.IsDecoded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sliced_mask_cuts_by_its_own_outline_whether_or_not_that_is_a_rounded_rectangle(bool hasHole)
    {
        // The shape leaves 8 rows free at the bottom, and its corners have a radius of 16.
        Image mask = Box(Root, Red, size: 400);
        (mask.Mode, mask.DetailScale) = (ImageMode.Sliced, 4);
        mask.Sprite = new(Texture.FromPixels(64, 64, Shape)) { Borders = new(20, 28, 20, 20) };
        mask.Object.Add(new Mask { ShowsGraphic = false });
        Box(mask.Object, Green, size: 600);

        AssertShows((0, 0, hasHole ? Color.Black : Green), (0, 194, Green), (170, 170, Green), (190, 190, Color.Black),
            (0, -160, Green), (0, -176, Color.Black), (-190, -158, Color.Black), (-170, -138, Green));

        Color Shape(int x, int y) => hasHole && x is > 28 and < 35 && y is > 32 and < 39
            ? Color.Clear
            : Color.White.WithAlpha(16.5f - Vector2.Distance(new(x, y), Vector2.Clamp(new(x, y), new(15.5f, 23.5f), new(47.5f))));
    }

    [Fact]
    public void What_a_rounded_mask_holds_is_smoothed_at_its_corners_and_edges_as_by_the_drawing_library_s_own_rounded_clip()
    {
        // Off whole pixels, so that the mask's edges fall across pixels too, and inside a plain clip of an object placed elsewhere.
        Image window = Box(Root, Color.Black, size: 900, x: 37);
        window.Object.Add(new Mask { ShowsGraphic = false });
        Image mask = Box(window.Object, Red, size: 301.4f, x: -26.7f);
        mask.Sprite = new(Texture.FromPixels(64, 64,
            (x, y) => Color.White.WithAlpha(12.5f - Vector2.Distance(new(x, y), Vector2.Clamp(new(x, y), new(11.5f), new(51.5f))))));
        mask.Object.Add(new Mask { ShowsGraphic = false });
        Box(mask.Object, Green, size: 600);
        Assert.NotNull(mask.RoundedOutline);
        using var shot = Snapshot.Take(scale: 1);

        RoundedRect outline = mask.RoundedOutline!.Value;
        Rect view = Camera.View;
        var toPixels = Matrix3x2.CreateTranslation(-view.X, -view.Max.Y)
            * Matrix3x2.CreateScale(shot.Bitmap.Width / view.Width, -shot.Bitmap.Height / view.Height);
        Matrix3x2 toDevice = mask.Object.LocalToWorld * toPixels;
        using var expected = new SKBitmap(shot.Bitmap.Info);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear(SKColors.Black);
            var shape = new SKRoundRect(outline.Rect.Transformed(toDevice).ToSkia(),
                outline.Radii.X * toDevice.M11, outline.Radii.Y * -toDevice.M22);
            // The object's rectangle clips first, to whole pixels.
            canvas.ClipRect(mask.Object.Rect.Transformed(toDevice).ToSkia());
            canvas.ClipRoundRect(shape, antialias: true);
            using var paint = new SKPaint { Color = SKColors.Lime };
            canvas.DrawPaint(paint);
        }
        Assert.InRange(shot.Bitmap.Bytes.Zip(expected.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void A_picture_left_unshown_lets_go_of_its_pixels_unless_pieces_are_cut_from_it_or_it_is_kept()
    {
        using var green = new SKBitmap(64, 64);
        green.Erase(SKColors.Lime);
        byte[] file = green.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        Texture shownOnly = Texture.FromEncoded(file), cutFrom = Texture.FromEncoded(file), kept = Texture.FromEncoded(file);
        Image first = Box(Root, Color.White, x: -300), second = Box(Root, Color.White, x: 300), third = Box(Root, Color.White);
        (first.Sprite, second.Sprite, third.Sprite) = (new(shownOnly), new(cutFrom), new(kept));
        new SceneObject("slot", Root).Add<RenderLayerSlot>();
        new SceneObject("piece") { LocalScale = new(2) }.Add(new Quad
        {
            Material = new Material(Look.MaskedPicture).SetTexture("_MainTex", cutFrom).SetTexture("_Mask", Texture.Filled(4, 4, Color.White)),
        });
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
        renderer.Draw(surface.Canvas, Viewport);
        Assert.True(shownOnly.IsDecoded);
        Assert.True(cutFrom.IsDecoded);

        IDisposable keeping = kept.KeepDecoded();
        first.Object.Active = second.Object.Active = third.Object.Active = false;
        for (int frame = 0; frame < 300; frame++)
            renderer.Draw(surface.Canvas, Viewport);

        Assert.False(shownOnly.IsDecoded);
        Assert.True(cutFrom.IsDecoded);
        Assert.True(kept.IsDecoded);
        keeping.Dispose();
        keeping.Dispose();
        for (int frame = 0; frame < 300; frame++)
            renderer.Draw(surface.Canvas, Viewport);
        Assert.False(kept.IsDecoded);
        first.Object.Active = true;
        AssertShows((-300, 0, Green));
    }

    [Fact]
    public void A_screen_left_behind_lets_go_of_its_pictures_within_seconds_though_the_next_draws_few_frames()
    {
        using var green = new SKBitmap(64, 64);
        green.Erase(SKColors.Lime);
        var picture = Texture.FromEncoded(green.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Image left = Box(Root, Color.White, x: -300);
        left.Sprite = new(picture);
        Image next = Box(Root, Green, size: 50, x: 300);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
        renderer.Draw(surface.Canvas, Viewport);

        left.Object.Active = false;
        for (int frame = 0; frame < 8; frame++)
        {
            Pass(0.5f);
            next.Object.AnchoredPosition = new(300 + frame % 2, 0);
            renderer.Draw(surface.Canvas, Viewport);
        }

        Assert.False(picture.IsDecoded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_no_frame_shows_lets_go_of_its_pixels_whether_decoded_ahead_or_under_a_screen_that_fills_the_view(
        bool isCovered)
    {
        using var green = new SKBitmap(64, 64);
        green.Erase(SKColors.Lime);
        var picture = Texture.FromEncoded(green.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        if (isCovered)
            Box(Root, Color.White).Sprite = new(picture);
        else
            picture.Decode();
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
        renderer.Draw(surface.Canvas, Viewport);
        Assert.True(picture.IsDecoded);

        // Another screen comes over it, and something on that moves, so that frames are drawn.
        if (isCovered)
            Box(Root, Blue, size: 4000);
        Image moving = Box(Root, Green, size: 50);
        for (int frame = 0; frame < 300; frame++)
        {
            moving.Object.AnchoredPosition = new(frame % 2, 0);
            renderer.Draw(surface.Canvas, Viewport);
        }

        Assert.False(picture.IsDecoded);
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

    /// <summary>Large lights of a disc that turn slowly and last, so that only they change from frame to frame.</summary>
    /// <summary>
    /// Draws a first frame and then frames in which only the lights turn, which are drawn in one pass over what lies under them.
    /// </summary>
    /// <returns>How far apart each channel of the last frame is from drawing everything.</returns>
    [Fact]
    public void Soft_rays_drawn_again_in_part_show_no_seam_where_the_part_begins()
    {
        var viewport = new SKRect(0, 0, Screen.Width / 2, Screen.Height / 2);
        Box(Root, new(0.6f, 0.2f, 0.3f), size: 1400);
        new SceneObject("rays", Root).Add(new ParticleEmitter
        {
            random = new(11),
            Sprite = SoftRays(256),
            Burst = 3,
            Size = (700, 900),
            Turn = (0, 360),
            Lifetime = 60,
            Colors = [new(1, 0.8f, 0.3f, 0.5f)],
            AlphaOverLife = new((0, 1)),
            Material = new(Look.Particle) { Additive = true },
            Soft = true,
        });
        // Thin bars over the rays, one moved by a pixel in each frame: the rays are drawn again in bands that begin at odd and even
        // rows and columns.
        var across = new SceneObject("across", Root) { Size = new(1400, 6) }.Add(new Image { Color = Blue });
        var down = new SceneObject("down", Root) { Size = new(6, 1400) }.Add(new Image { Color = Blue });
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)viewport.Width, (int)viewport.Height);
        using var canvas = new SKCanvas(shown);
        Step();
        renderer.Draw(canvas, viewport);

        int apart = 0;
        for (int frame = 1; frame <= 4; frame++)
        {
            // Two units make a pixel here.
            if (frame % 2 == 1)
                across.Object.AnchoredPosition = new(0, frame - 40);
            else
                down.Object.AnchoredPosition = new(frame - 40, 0);
            renderer.Draw(canvas, viewport, holdsLastFrame: true);
            using var fresh = new Renderer();
            using var whole = new SKBitmap((int)viewport.Width, (int)viewport.Height);
            using var wholeCanvas = new SKCanvas(whole);
            fresh.Draw(wholeCanvas, viewport);
            apart = Math.Max(apart, shown.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max());
        }
        // Where a piece's edge rounds the light's reach the other way, a pixel or two differ by a level or two; a seam, by 13 or more.
        Assert.InRange(apart, 0, 3);
    }

    // As a halo on a billboard that slides: its rays turn and fade in some frames and not in others, move by whole pixels and by
    // parts of one, and come into view from its edge.
    [Theory]
    [InlineData(45, 3)]
    // Rays that only fade.
    [InlineData(0, 3)]
    // More than are kept, all held at once.
    [InlineData(45, 9)]
    public void Soft_rays_that_slide_show_in_every_frame_what_drawing_everything_shows(float spin, int rays)
    {
        var viewport = new SKRect(0, 0, Screen.Width / 2, Screen.Height / 2);
        var billboard = new SceneObject("billboard", Root) { Size = new(1000), AnchoredPosition = new(-Screen.Width / 2, 0) };
        billboard.Add(new Image { Color = new(0.6f, 0.2f, 0.3f) });
        new SceneObject("rays", billboard).Add(new ParticleEmitter
        {
            random = new(5),
            Sprite = SoftRays(256),
            Burst = rays,
            Size = (700, 900),
            Turn = (0, 360),
            Spin = (spin, spin),
            Lifetime = 1,
            Colors = [new(1, 0.8f, 0.3f, 0.5f), new(1, 0.95f, 0.75f, 0.5f)],
            AlphaOverLife = new((0, 0.2f), (1, 1)),
            Material = new(Look.Particle) { Additive = true },
            Soft = true,
        });
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)viewport.Width, (int)viewport.Height);
        using var canvas = new SKCanvas(shown);
        Step();
        renderer.Draw(canvas, viewport);

        var apart = new List<int>();
        for (int frame = 1; frame <= 8; frame++)
        {
            if (frame % 3 == 0)
                Step(4);
            // Two units make a pixel here.
            billboard.AnchoredPosition += new Vector2(frame % 2 == 0 ? 40 : 25.5f, 3);
            renderer.Draw(canvas, viewport, holdsLastFrame: true);
            using var fresh = new Renderer();
            using var whole = new SKBitmap((int)viewport.Width, (int)viewport.Height);
            using var wholeCanvas = new SKCanvas(whole);
            fresh.Draw(wholeCanvas, viewport);
            apart.Add(shown.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max());
        }
        // The rays turned the wrong way by a frame's turn, or faded by a frame's fading, are many levels apart.
        Assert.All(apart, levels => Assert.InRange(levels, 0, 1));
    }

    /// <summary>A halo, and beams with soft edges that fade out before the picture's edge and blur together in the middle.</summary>
    static Sprite SoftRays(int side) => new(Texture.FromPixels(side, side, (x, y) =>
    {
        Vector2 offset = (new Vector2(x, y) + new Vector2(0.5f)) * (256f / side) - new Vector2(128);
        float fromMiddle = offset.Length();
        float beams = 0.5f + 0.5f * MathF.Cos(16 * MathF.Atan2(offset.Y, offset.X));
        float apart = Math.Clamp((fromMiddle - 8) / 24, 0, 1);
        float beam = (1 - apart) * 0.5f + apart * beams * beams;
        return Color.White.WithAlpha(Math.Clamp(1 - fromMiddle / 124, 0, 1) * (0.3f + 0.7f * beam));
    }));

    int[] LightsTurnedApartFromEverything(SKRect viewport, int turns)
    {
        using var renderer = new Renderer();
        using var shown = new SKBitmap((int)viewport.Width, (int)viewport.Height);
        using var canvas = new SKCanvas(shown);
        Step();
        renderer.Draw(canvas, viewport);

        for (int frame = 0; frame < turns; frame++)
        {
            Step(7);
            renderer.Draw(canvas, viewport, holdsLastFrame: true);
        }

        using var everything = Snapshot.Take(viewport.Width / Screen.Width);
        return [.. shown.Bytes.Zip(everything.Bitmap.Bytes, (a, b) => Math.Abs(a - b))];
    }

    // Seeded, so that the glow turns and the parts drawn anew lie the same way in every run.
    ParticleEmitter TurningGlow(string name) => new SceneObject(name, Root).Add(new ParticleEmitter
    {
        random = new(7),
        Sprite = Disc(),
        Burst = 3,
        Size = (150, 250),
        Spin = (-40, 40),
        Lifetime = 60,
        AlphaOverLife = new((0, 0.7f)),
        Material = new(Look.Particle) { Additive = true },
    });

    /// <summary>Counts how often the renderer draws it.</summary>
    sealed class CountedDrawing : Graphic
    {
        public int Draws { get; set; }

        /// <summary>How often its bounds were asked for, as they are for each visible item when a frame collects them.</summary>
        public int BoundsRead { get; set; }

        protected internal override Rect? Bounds
        {
            get
            {
                BoundsRead++;
                return base.Bounds;
            }
        }

        protected internal override void Draw(Painter painter) => Draws++;
    }
}
