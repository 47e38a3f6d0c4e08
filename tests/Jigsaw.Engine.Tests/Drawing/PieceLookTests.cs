/*
 * Checks how pieces cut from a picture by a mask look, and when the renderer bakes them anew.
 * Pieces are quads on a board that the tests zoom, turn and pan; the constructor adds the slot
 * through which they show. Tests of looks compare colours at points of a snapshot. Tests of bakes
 * keep one Renderer across frames and watch BakedSide, stepping the stage before they draw, and
 * mostly wait through DrawWithBakes until ordered bakes have arrived.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

public class PieceLookTests : DrawingStage
{
    /// <summary>
    /// The margin is 16 pixels, which leaves a cell of 64 (16 to 79) in the middle of the mask.
    /// AddQuad's scale of 1.5 is 96 / 64, so a cell is one board unit wide and pieces one unit
    /// apart just meet.
    /// </summary>
    const int MaskSide = 96, Margin = MaskSide / 6;

    readonly SceneObject board;

    public PieceLookTests()
    {
        board = new("board");
        new SceneObject("slot", Root).Add<RenderLayerSlot>();
    }

    [Theory]
    [InlineData(0.173f, 0)]
    [InlineData(0.41f, 0)]
    [InlineData(0.41f, 33)]
    [InlineData(1.37f, 90)]
    [InlineData(6.1f, 0)]
    public void Nothing_shows_between_joined_pieces_at_any_zoom(float zoom, float turn)
    {
        // The backdrop is red and the pieces are blue, so any red in the shot is a gap between
        // pieces.
        Backdrop.Color = Red;
        Material material = Cutting(Texture.Filled(4, 4, Blue), (x, y) => IsInCell(x) && IsInCell(y));
        // The four centres are (±0.5, ±0.5), so the seams cross at the board's origin and the
        // pieces together cover -1 to 1.
        for (int i = 0; i < 4; i++)
            AddQuad(material).Object.LocalPosition = new(i % 2 - 0.5f, i / 2 - 0.5f, 0);
        (board.LocalScale, board.LocalTurn, board.LocalPosition) = (new(zoom), turn, new(0.0137f, 0.0071f, 0));

        using var shot = Snapshot.Take();

        // Samples run from -0.6 to 0.6 in steps of 0.004, well within the joined pieces, so the
        // outer edges, where red is right, are not read. LocalToScreen takes each through the
        // board's zoom and turn.
        float[] across = [.. Enumerable.Range(-150, 301).Select(i => i / 250f)];
        float mostRed = across.Max(x => across.Max(y => shot.ColorAt(board.LocalToScreen(new(x, y))).R));
        Assert.InRange(mostRed, 0, 0.05f);

        static bool IsInCell(int pixel) => pixel is >= Margin and < MaskSide - Margin;
    }

    [Fact]
    public void A_piece_follows_its_coordinates_and_its_brightness()
    {
        // Row 0 of a texture is its bottom row: red, from y < 32, shows below. The mask covers the
        // left half, so the right shows the black behind.
        Quad piece = AddQuad(Cutting(Texture.FromPixels(64, 64, (_, y) => y < 32 ? Red : Green), (x, _) => x < MaskSide / 2));
        AssertShows((-80, 80, Green), (-80, -80, Red), (80, -80, Color.Black));

        // The mask turned a quarter clockwise, and only the picture's lower half.
        piece.SetUv(1, new(1, 0), new(0, 1), new(1, 1), new(0, 0));
        // The corners are given as lower left, upper right, lower right, upper left. Channel 0
        // places the picture and channel 1 the mask. With the mask's coordinates above, the two
        // upper corners get u = 0, its covered half, so the piece now fills the top.
        piece.SetUv(0, new(0, 0), new(1, 0.5f), new(1, 0), new(0, 0.5f));
        AssertShows((-80, 80, Red), (80, 80, Red), (-80, -80, Color.Black));

        piece.OwnMaterial.SetFloat("_Brightness", 0.2f).SetFloat("_ShowRange", 0);
        AssertShows((80, 80, new(1, 0.2f, 0.2f)), (-80, -80, Color.Black));
    }

    [Fact]
    public void A_piece_is_sharp_again_after_zooming_in()
    {
        // Stripes are 4 texels wide. Texel 128, at the middle, begins a red one (128 / 4 = 32,
        // even), so after zooming in, 12 to the right lies in it and 36 in the green one beside
        // it. Shown small, they blur to an even mix; a bake kept from that size would still show
        // the mix.
        var stripes = Texture.FromPixels(256, 256, (x, _) => x / 4 % 2 == 0 ? Red : Green);
        AddQuad(Cutting(stripes, (_, _) => true));
        board.LocalScale = new(0.1f);
        AssertShows((0, 0, new(0.5f, 0.5f, 0)));

        board.LocalScale = new(5);

        AssertShows((12, 0, Red), (36, 0, Green));
    }

    /// <summary>
    /// The zoom grows by 1.06 in each of 26 frames, about 4.5 times in all, from 0.2 to 0.91.
    /// Baking for each size would give many sides; the set may hold just two, the first draw's
    /// included.
    /// </summary>
    [Fact]
    public void A_zoom_in_motion_bakes_its_pieces_now_and_then_and_for_their_size_once_it_settles()
    {
        const int Steps = 26;
        const float StepFactor = 1.06f;
        Quad piece = AddQuad(Cutting(Texture.Filled(4, 4, Blue), (_, _) => true));
        board.LocalScale = new(0.2f);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(384, 512));
        var viewport = SKRect.Create(surface.Canvas.DeviceClipBounds.Size);
        renderer.Draw(surface.Canvas, viewport);

        HashSet<int?> sides = [piece.BakedSide];
        for (int step = 0; step < Steps; step++)
        {
            board.LocalScale *= StepFactor;
            Step();
            DrawWithBakes(renderer, surface.Canvas, viewport);
            sides.Add(piece.BakedSide);
        }
        Assert.Equal(2, sides.Count);

        // Once the zoom stops, frames are drawn only when the stage asks, as an application would.
        // The flag is cleared after each step, or a single request would cause a draw in every
        // later frame. The final bake must therefore ask for its own frame.
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            if (Stage.NeedsDrawing)
                DrawWithBakes(renderer, surface.Canvas, viewport);
            Stage.NeedsDrawing = false;
        }
        // A snapshot bakes whatever does not suit its size before it draws, and so is what the frame should have come to.
        int? settled = piece.BakedSide;
        using var settledFrame = surface.Snapshot();
        // Taken at the frame's own scale, so both want the same bake and their pixels can be
        // compared exactly.
        using var snapshot = Snapshot.Take(viewport.Width / Screen.Width);
        Assert.Equal(settled, piece.BakedSide);
        using SKPixmap drawn = settledFrame.PeekPixels();
        // Every seventh pixel in each direction is enough to find a difference and keeps the slow
        // reads few.
        for (int y = 0; y < drawn.Height; y += 7)
        {
            for (int x = 0; x < drawn.Width; x += 7)
                Assert.Equal(snapshot.Bitmap.GetPixel(x, y), drawn.GetPixelColor(x, y));
        }
    }

    [Theory]
    [InlineData(3, 50, 20)] // fewer pixels than the view: kept for about a second
    [InlineData(200, 0, 2)] // more than the view: at once
    public void A_zoomed_piece_out_of_view_keeps_a_small_bake_until_it_comes_back_and_one_hidden_in_view_keeps_its_own(
        float zoom, int framesKept, int framesToShrink)
    {
        const int SmallSide = 128;
        Quad passed = AddQuad(Cutting(Texture.Filled(4, 4, Blue), (_, _) => true));
        Quad covered = AddQuad(Cutting(Texture.Filled(4, 4, Red), (_, _) => true));
        board.LocalScale = new(zoom);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(384, 512));
        var viewport = SKRect.Create(surface.Canvas.DeviceClipBounds.Size);
        DrawFrames(renderer, surface.Canvas, viewport, frames: 20);
        int zoomed = passed.BakedSide!.Value;
        Assert.True(zoomed > SmallSide, $"Zoomed in, the piece baked at {zoomed}.");

        // The board is panned until one piece is out of view, and a popup covers the other.
        passed.Object.LocalPosition = new(20, 0, 0);
        Image popup = Box(Root, Color.Black, size: 4000);
        // The two counts bracket the moment of shrinking: at zoom 3 the large bake must outlast 50
        // frames and be gone by frame 70; at zoom 200 it must be gone within 2.
        DrawFrames(renderer, surface.Canvas, viewport, framesKept);
        Assert.Equal(zoomed, passed.BakedSide);
        DrawFrames(renderer, surface.Canvas, viewport, framesToShrink);
        Assert.InRange(passed.BakedSide!.Value, 1, SmallSide);
        // Being covered is not being out of view: this piece still lies within the viewport, so it
        // keeps its bake and is sharp as soon as the popup closes.
        Assert.Equal(zoomed, covered.BakedSide);

        passed.Object.LocalPosition = Vector3.Zero;
        popup.Object.Destroy();
        DrawFrames(renderer, surface.Canvas, viewport, frames: 20);
        Assert.Equal(zoomed, passed.BakedSide);
    }

    [Fact]
    public void A_piece_panned_back_before_its_small_bake_is_done_keeps_its_large_one()
    {
        const int SmallSide = 128;
        Quad passed = AddQuad(Cutting(Texture.Filled(4, 4, Blue), (_, _) => true));
        board.LocalScale = new(200);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(384, 512));
        var viewport = SKRect.Create(surface.Canvas.DeviceClipBounds.Size);
        DrawFrames(renderer, surface.Canvas, viewport, frames: 20);
        int zoomed = passed.BakedSide!.Value;
        Assert.True(zoomed > SmallSide, $"Zoomed in, the piece baked at {zoomed}.");

        // Out of view with more pixels than the view, it is baked small at once; it comes back while that bake is made.
        passed.Object.LocalPosition = new(20, 0, 0);
        // Drawn without DrawWithBakes, which would wait until the small bake was in use. Here the
        // order has to be still pending when the piece returns.
        Stage.Current.Step();
        renderer.Draw(surface.Canvas, viewport);
        Assert.True(renderer.IsRefining, "No small bake was ordered.");
        // Gives the bake time to finish, so that the next draw meets a finished small bake for a
        // piece that is in view again and has to turn it down.
        Thread.Sleep(200);
        passed.Object.LocalPosition = Vector3.Zero;
        Stage.Current.Step();
        renderer.Draw(surface.Canvas, viewport);
        Assert.Equal(zoomed, passed.BakedSide);
        // Further frames show that the small bake was dropped, not merely put off.
        DrawFrames(renderer, surface.Canvas, viewport, frames: 3);
        Assert.Equal(zoomed, passed.BakedSide);
    }

    [Theory]
    [InlineData(0.41f)]
    [InlineData(1.37f)]
    public void A_piece_draws_the_same_without_the_clear_margin_around_it(float zoom)
    {
        const int Speck = 3;
        var picture = Texture.FromPixels(64, 64, (x, y) => new(x / 63f, y / 63f, (x + y) % 7 / 6f));
        // Off the centre, with a tab above and one to the left, so that bands of rows can leave out the clear beside them.
        static bool IsShown(int x, int y) =>
            x is >= 30 and < 70 && y is >= 20 and < 50 || x is >= 44 and < 56 && y is >= 50 and < 66 || x is >= 16 and < 30 && y is >= 30 and < 41;
        // A speck in each corner keeps the second piece from being trimmed.
        static bool IsCorner(int x, int y) => x is < Speck or >= MaskSide - Speck && y is < Speck or >= MaskSide - Speck;
        Quad trimmed = AddQuad(Cutting(picture, IsShown));
        // This mask has the same shape as the trimmed one, but its faint corners, at 0.05 alpha,
        // stretch what is not clear to the full 96 pixels.
        Quad whole = AddQuad(new Material(Look.MaskedPicture).SetTexture("_MainTex", picture).SetTexture("_Mask",
            Texture.FromPixels(MaskSide, MaskSide, (x, y) => IsShown(x, y) ? Color.White : Color.White.WithAlpha(IsCorner(x, y) ? 0.05f : 0),
                isMask: true)));
        (board.LocalScale, board.LocalPosition) = (new(zoom), new(0.0137f, 0.0071f, 0));

        // Both quads lie in the same place, so one is hidden while the other is taken.
        whole.Object.Active = false;
        using var withoutMargin = Snapshot.Take(1);
        (trimmed.Object.Active, whole.Object.Active) = (false, true);
        using var withMargin = Snapshot.Take(1);

        // Samples reach 0.68 on either side. The quad reaches 0.75, and the specks in its corners,
        // 3 of 96 pixels, end at about 0.70, so they are never compared.
        float[] across = [.. Enumerable.Range(-68, 137).Select(i => i / 100f)];
        foreach (float x in across)
        {
            foreach (float y in across)
            {
                Vector2 point = board.LocalToScreen(new(x, y));
                Color left = withoutMargin.ColorAt(point), right = withMargin.ColorAt(point);
                float difference = Vector4.Distance(new(left.R, left.G, left.B, left.A), new(right.R, right.G, right.B, right.A));
                Assert.True(difference < 0.01f, $"({x}, {y}): {left} and {right}.");
            }
        }
    }

    /// <summary>
    /// Plays out by hand a bake that is overtaken by a change: ordered while the piece is red, made
    /// and handed over after it has turned green. TakeBake must not let the outdated picture
    /// replace what shows now.
    /// </summary>
    [Fact]
    public void A_bake_of_what_a_piece_showed_before_a_change_is_not_shown_after_it()
    {
        Quad piece = AddQuad(Cutting(Texture.Filled(4, 4, Red), (_, _) => true));
        // Drawing first makes sure that the piece has a baked side to order again.
        AssertShows((0, 0, Red));
        BakeOrder order = piece.OrderBake(piece.BakedSide!.Value);

        piece.Material!.SetTexture("_MainTex", Texture.Filled(4, 4, Green));
        AssertShows((0, 0, Green));
        order.Make();
        piece.TakeBake(order);

        AssertShows((0, 0, Green));
    }

    [Fact]
    public void A_relief_lays_its_textures_over_one_another_and_fades()
    {
        // The first texture fills the left half and the third the lower half; the upper right has
        // neither and stays black.
        Material relief = new Material(Look.Relief)
            .SetTexture("_MainTex", Texture.FromPixels(64, 64, (x, _) => x < 32 ? Red : Color.Clear))
            .SetTexture("_MainTex3", Texture.FromPixels(64, 64, (_, y) => y < 32 ? Green : Color.Clear));
        AddQuad(relief);
        AssertShows((-80, 80, Red), (80, -80, Green), (80, 80, Color.Black));

        // The strength is twice this value: 0.25 shows the red at half, and 0.5 shows it in full,
        // as the next test expects.
        relief.SetFloat("_EmbossmentAlpha", 0.25f);

        AssertShows((-80, 80, new(0.5f, 0, 0)));
    }

    [Fact]
    public void A_relief_baked_into_its_picture_shows_over_it_and_fades_with_the_cut_line()
    {
        Quad piece = AddQuad(Cutting(Texture.Filled(4, 4, Blue), (_, _) => true));
        Quad relief = AddQuad(new Material(Look.Relief)
            .SetTexture("_MainTex", Texture.FromPixels(64, 64, (x, _) => x < 32 ? Red : Color.Clear))
            .SetFloat("_EmbossmentAlpha", 0.5f));
        // Slightly nearer than the piece, so that it lies over the picture when it is drawn on its
        // own.
        relief.Object.LocalPosition = new(0, 0, -0.1f);
        piece.Overlay = relief;
        AssertShows((-80, 80, Red), (80, 80, Blue));

        // As an overlay the relief fades with the piece's _ShowRange: 0.5 gives an even mix of red
        // and blue. Its own 0.2 would give 0.4 of red, and drawing it a second time over the piece
        // would give more than half.
        piece.OwnMaterial.SetFloat("_ShowRange", 0.5f);
        relief.Material!.SetFloat("_EmbossmentAlpha", 0.2f);
        AssertShows((-80, 80, new(0.5f, 0, 0.5f)), (80, 80, Blue));

        piece.Material!.SetFloat("_ShowRange", 0);
        relief.Material.SetFloat("_EmbossmentAlpha", 0);
        AssertShows((-80, 80, Blue), (80, 80, Blue));

        // Without the overlay the relief is drawn by itself again, and its own _EmbossmentAlpha
        // counts: 0.5 is full strength, although the piece's _ShowRange is still 0.
        piece.Overlay = null;
        relief.Material.SetFloat("_EmbossmentAlpha", 0.5f);
        AssertShows((-80, 80, Red), (80, 80, Blue));
    }

    /// <summary>
    /// Each frame advances the stage by one step, so a count of frames is also a span of the
    /// stage's time.
    /// </summary>
    static void DrawFrames(Renderer renderer, SKCanvas canvas, SKRect viewport, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Stage.Current.Step();
            DrawWithBakes(renderer, canvas, viewport);
        }
    }

    /// <summary>Draws until the bakes that were ordered meanwhile show.</summary>
    static void DrawWithBakes(Renderer renderer, SKCanvas canvas, SKRect viewport)
    {
        var patience = TimeSpan.FromSeconds(10);
        long start = Environment.TickCount64;
        renderer.Draw(canvas, viewport);
        // A finished bake is taken up by a later Draw, so the loop must keep drawing rather than
        // just wait. If nothing was ordered, the first draw is the only one. After ten seconds the
        // test fails instead of hanging.
        while (renderer.IsRefining)
        {
            Assert.True(Environment.TickCount64 - start < patience.TotalMilliseconds, "An ordered bake never showed.");
            Thread.Sleep(1);
            renderer.Draw(canvas, viewport);
        }
    }

    /// <summary>
    /// Builds a material that shows the picture where covers returns true for a mask pixel, counted
    /// from the bottom left, and is clear elsewhere.
    /// </summary>
    static Material Cutting(Texture picture, Func<int, int, bool> covers) => new Material(Look.MaskedPicture)
        .SetTexture("_MainTex", picture)
        .SetTexture("_Mask", Texture.FromPixels(MaskSide, MaskSide, (x, y) => covers(x, y) ? Color.White : Color.Clear, isMask: true));

    Quad AddQuad(Material material) => new SceneObject("piece", board) { LocalScale = new(1.5f) }.Add(new Quad { Material = material });
}
