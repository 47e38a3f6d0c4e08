namespace Jigsaw.Builder.Pictures;

/// <summary>Finished pictures on disk. Several builds may share the folder, and any of them may be interrupted.</summary>
sealed class PictureCache(string folder)
{
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(2);

    public Picture GetOrMake(string key, Func<Picture> make)
    {
        string path = Path.Combine(folder, key + ".picture");
        if (File.Exists(path))
            return Read(path);

        Directory.CreateDirectory(folder);
        using var held = Lock(Path.Combine(folder, key + ".lock"));
        if (File.Exists(path))
            return Read(path);

        var picture = make();
        string draft = path + ".draft";
        File.WriteAllBytes(draft, [.. BitConverter.GetBytes(picture.FeaturelessCells), .. picture.WebP]);
        File.Move(draft, path, overwrite: true);
        return picture;
    }

    static Picture Read(string path)
    {
        byte[] entry = File.ReadAllBytes(path);
        return new(entry[sizeof(int)..], BitConverter.ToInt32(entry));
    }

    // The system lets go of an open file when its process dies, so a killed build leaves no stale lock.
    static FileStream Lock(string path)
    {
        for (var waited = TimeSpan.Zero; ; waited += LockRetry)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience && File.Exists(path))
            {
                Thread.Sleep(LockRetry);
            }
        }
    }
}
