using System.Text;

namespace QuarryFramework.IO;

/// <summary>File and folder helpers. Reading, writing, clearing, merging and copying log their failures; the rest throw.</summary>
public static class FileHandler
{
    const FileAttributes Protective = FileAttributes.ReadOnly | FileAttributes.Hidden | FileAttributes.Archive;

    public static string readFile(string fileDir, Encoding? encoder = null) =>
        File.Exists(fileDir) ? Attempt.Get(() => File.ReadAllText(fileDir, encoder ?? Encoding.UTF8), "") : "";

    public static void writeFile(string fileDir, string content, Encoding? encoding = null) => Attempt.Run(() =>
        File.WriteAllText(WithParentCreated(fileDir), content.Replace("\r", ""), encoding ?? Encoding.Default));

    /// <summary>Leaves the folder there and empty, but for a ".svn" folder.</summary>
    public static void clearFolder(string foldDir) => Attempt.Run(() =>
    {
        DirectoryInfo folder = Directory.CreateDirectory(foldDir);
        Array.ForEach(folder.GetFiles(), deleteFile);
        Array.ForEach(Array.FindAll(folder.GetDirectories(), child => child.Name != ".svn"), deleteFolder);
    });

    /// <summary>Moves everything into the target, replacing files of the same name.</summary>
    public static void mergeFolder(string foldDir, string targetDir) => Attempt.Run(() =>
    {
        var source = new DirectoryInfo(foldDir);
        if (!Directory.Exists(targetDir))
        {
            moveTo(source, targetDir);
            return;
        }
        foreach (FileInfo file in source.GetFiles())
            file.MoveTo(Path.Combine(targetDir, file.Name), overwrite: true);
        foreach (DirectoryInfo child in source.GetDirectories())
            mergeFolder(child.FullName, Path.Combine(targetDir, child.Name));
        source.Delete();
    });

    /// <summary>Replaces the target by a copy of the folder, if that exists.</summary>
    public static void copyFolder(string foldDir, string targetDir) => Attempt.Run(() =>
    {
        var source = new DirectoryInfo(foldDir);
        if (!source.Exists)
            return;
        deleteFolder(targetDir);
        Directory.CreateDirectory(targetDir);
        foreach (DirectoryInfo child in source.GetDirectories())
            copyFolder(child.FullName, Path.Combine(targetDir, child.Name));
        foreach (FileInfo file in source.GetFiles())
            file.CopyTo(Path.Combine(targetDir, file.Name));
    });

    public static void deleteFolder(string dir) => deleteFolder(new DirectoryInfo(dir));

    public static void deleteFolder(DirectoryInfo folder)
    {
        if (!folder.Exists)
            return;

        // What a link leads to lies outside the folder.
        if (folder.LinkTarget == null)
        {
            Array.ForEach(folder.GetDirectories(), deleteFolder);
            Array.ForEach(folder.GetFiles(), deleteFile);
            folder.Attributes &= ~Protective;
        }
        folder.Delete();
    }

    public static void deleteFile(string fileDir)
    {
        if (File.Exists(fileDir))
            deleteFile(new FileInfo(fileDir));
    }

    public static void deleteFile(FileInfo file)
    {
        Attempt.Run(() => file.Attributes &= ~Protective);
        file.Delete();
    }

    /// <summary>Judges by the name alone: a path with an extension is taken for a file's.</summary>
    public static bool isFileDir(string unknown) => Path.HasExtension(unknown);

    /// <summary>Renames the file. One that has the new name is deleted, or else set aside under a dated name.</summary>
    public static void rename(FileInfo file, string newName, bool removeOld)
    {
        string target = Path.Combine(file.DirectoryName!, newName);
        if (!removeOld && File.Exists(target))
            File.Move(target, $"{target}_backUP_{Extensions.DateTimeNowToString("yyyyMMddHHmmss")}");
        file.MoveTo(target, overwrite: true);
    }

    public static string combine(params string[] paths)
    {
        string path = Path.Combine(paths).Replace('\\', '/').Replace("/:", ":");
        Log.Info(path);
        return path;
    }

    public static void moveTo(DirectoryInfo folder, string newDir) => folder.MoveTo(WithParentCreated(newDir));

    public static void moveTo(FileInfo file, string newDir) => file.MoveTo(WithParentCreated(newDir));

    static string WithParentCreated(string path)
    {
        Directory.GetParent(Path.TrimEndingDirectorySeparator(path))?.Create();
        return path;
    }
}
