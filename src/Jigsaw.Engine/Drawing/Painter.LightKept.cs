using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>
    /// The coarse lights drawn lately, with the samples taken of each pair of their rows. A halo's rays turn only a few times a
    /// second, but on a billboard that slides they are drawn in every frame of the slide: where a light has only moved by whole
    /// pixels, its samples are added again as they were taken. They are kept from a light's second drawing on: rays that turn on a
    /// still screen are drawn once at each turn, and keeping theirs would only pass them through memory. While lights are found
    /// again, as in a slide, a light is kept from its first drawing: it turns only every few frames of the slide.
    /// </summary>
    sealed class KeptLights
    {
        const int MostKept = 6;

        // A light larger on the screen is sampled a pair of rows at a time: keeping it would hold megabytes.
        const int MostSamples = 1 << 18;

        readonly List<KeptLight> kept = [];
        long uses, lastFound = long.MinValue / 2;

        /// <summary>
        /// The samples kept of a light of this look, or room to keep them in; none when it is first drawn, or if a light so large is
        /// not kept.
        /// </summary>
        /// <param name="pinned">Lights waiting to be added, whose samples must stay.</param>
        public (KeptLight? Kept, bool WasKept) For(in KeptKey key, ReadOnlySpan<Light> pinned)
        {
            uses++;
            foreach (KeptLight light in kept)
            {
                if (light.Key == key)
                {
                    light.LastUse = uses;
                    if (light.Stride > 0)
                    {
                        lastFound = uses;
                        return (light, true);
                    }
                    return (Keep(light, key), false);
                }
            }
            KeptLight? room = kept.Count < MostKept ? new KeptLight() : null;
            if (room is null)
            {
                foreach (KeptLight light in kept)
                {
                    if ((room is null || light.LastUse < room.LastUse) && !IsPinned(light, pinned))
                        room = light;
                }
                if (room is null)
                    return (null, false);
            }
            else
            {
                kept.Add(room);
            }
            room.Reset(key);
            room.LastUse = uses;
            // Found again within about the lights of a frame or two.
            return (uses - lastFound <= MostKept ? Keep(room, key) : null, false);
        }

        static KeptLight? Keep(KeptLight light, in KeptKey key)
        {
            (int across, int down) = ((key.Size.Width + 1) >> 1, (key.Size.Height + 1) >> 1);
            if ((long)across * down > MostSamples)
                return null;
            light.Keep(across, down);
            return light;
        }

        static bool IsPinned(KeptLight light, ReadOnlySpan<Light> pinned)
        {
            foreach (ref readonly Light held in pinned)
            {
                if (held.Kept == light)
                    return true;
            }
            return false;
        }
    }

    /// <summary>What a coarse light's samples depend on: all but where it lies, on whole pixels.</summary>
    /// <param name="Turn">Its mapping onto the screen, without the move.</param>
    /// <param name="CornerFromPlace">The first pixel of all it covers, from where its picture's corner is placed.</param>
    readonly record struct KeptKey(WhiteMask Mask, (float ScaleX, float SkewX, float SkewY, float ScaleY) Turn,
        (uint Even, uint Odd) Factors, SKPointI CornerFromPlace, SKSizeI Size);

    /// <summary>The samples of one coarse light, one row of them for each pair of its rows, counted from its corner.</summary>
    sealed class KeptLight
    {
        public KeptKey Key { get; private set; }

        public long LastUse { get; set; }

        /// <summary>From one row of samples to the next; 0 while the light was drawn only once, and nothing is kept.</summary>
        public int Stride { get; private set; }

        public uint[] Samples { get; private set; } = [];

        /// <summary>The samples taken so far in each row: none where the first is not before the end.</summary>
        public (int First, int End)[] Taken { get; private set; } = [];

        public void Reset(in KeptKey key) => (Key, Stride) = (key, 0);

        public void Keep(int columns, int pairs)
        {
            Stride = columns;
            if (Samples.Length < Stride * pairs)
                Samples = new uint[Stride * pairs];
            if (Taken.Length < pairs)
                Taken = new (int, int)[pairs];
            Array.Clear(Taken, 0, pairs);
        }
    }
}
