namespace Jigsaw.Builder.Pipeline;

/// <summary>Bytes that are known by their fingerprint before they exist, and are made only if an output needs them.</summary>
sealed class Product
{
    readonly Func<byte[]> make;
    readonly string? cacheFile;

    Product(Fingerprint key, Func<byte[]> make, IReadOnlyList<Product> inputs, string label = "", string? cacheFile = null)
    {
        (Key, Inputs, Label) = (key, inputs, label);
        (this.make, this.cacheFile) = (make, cacheFile);
    }

    public Fingerprint Key { get; }

    /// <summary>The products that making this one reads.</summary>
    public IReadOnlyList<Product> Inputs { get; }

    /// <summary>What the progress bar calls it.</summary>
    public string Label { get; }

    /// <summary>Whether it belongs in the cache and is not there yet.</summary>
    public bool IsMissing => cacheFile is not null && !File.Exists(cacheFile);

    /// <summary>Bytes that are already at hand.</summary>
    public static Product Of(byte[] bytes) => new(Fingerprint.Of(bytes), () => bytes, []);

    /// <summary>Quick work on other products, done afresh at every read. <paramref name="recipe"/> stands for that work.</summary>
    public static Product Derived(Fingerprint recipe, IReadOnlyList<Product> inputs, Func<byte[]> make) =>
        new(KeyOf(recipe, inputs), make, inputs);

    /// <summary>Slow work, whose result is kept in a cache that several builds may use at once.</summary>
    public static Product Cached(string cache, string label, Fingerprint recipe, IReadOnlyList<Product> inputs, Func<byte[]> make)
    {
        var key = KeyOf(recipe, inputs);
        return new(key, make, inputs, label, Path.Combine(cache, key.Hex[..2], key.Hex));
    }

    public byte[] Read()
    {
        if (cacheFile is null)
            return make();
        FillCache();
        return File.ReadAllBytes(cacheFile);
    }

    /// <summary>Makes it unless the cache has it; waits if another thread or build is making it just now.</summary>
    public void FillCache()
    {
        if (!IsMissing)
            return;
        using var turn = Files.Lock(cacheFile + ".lock");
        if (IsMissing)
            Files.WriteAtomically(cacheFile!, make());
    }

    /// <summary>Dates its cache entry to now, which keeps the entry from being cleared out.</summary>
    public void MarkUsed()
    {
        if (File.Exists(cacheFile))
            File.SetLastWriteTimeUtc(cacheFile, DateTime.UtcNow);
    }

    static Fingerprint KeyOf(Fingerprint recipe, IReadOnlyList<Product> inputs) =>
        Fingerprint.Of(recipe, inputs.Select(input => input.Key));
}
