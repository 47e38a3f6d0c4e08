/*
 * Reads and checks all the texts once, then has LanguageTable write them out for each language, so
 * one faulty row stops the step before any table is added.
 */
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Tables;

/// <summary>Writes the eight interface language tables from assets/texts/texts.csv.</summary>
sealed class TextStep : ContentStep
{
    public override void Plan(ContentPlan plan)
    {
        string file = Path.Combine(plan.Folders.Assets, "texts", "texts.csv");
        var texts = TranslatedText.Read(File.ReadAllText(file), plan.Folders.Describe(file));
        foreach (string language in TranslatedText.Languages)
            plan.AddAssets("csvconfig", new TextEntry(LanguageTable.NameOf(language), LanguageTable.Write(language, texts)));
    }
}
