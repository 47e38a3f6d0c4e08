namespace Jigsaw.Trials.Tests;

/// <summary>Whole folders, copied and compared.</summary>
static class Folders
{
    /// <summary>The files below a folder, by their paths within it.</summary>
    public static string[] Files(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file)).Order()];

    public static void Copy(string from, string to)
    {
        foreach (string file in Files(from))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, file))!);
            File.Copy(Path.Combine(from, file), Path.Combine(to, file), overwrite: true);
        }
    }
}
