namespace Jigsaw.Game.Content.Bundles;

/// <summary>Every line that the bundle system logs starts with the full name of the class that writes it.</summary>
static class BundleLog
{
    public static void Error(object writer, string text) => Log.Error(writer.GetType().FullName + text);

    public static void Info(object writer, string text) => Log.Info(writer.GetType().FullName + text);
}
