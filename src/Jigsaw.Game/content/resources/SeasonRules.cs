namespace Jigsaw.Game.Content.Resources;

/// <summary>
/// What the game takes for granted about a season's steps and bank. The build refuses a calendar that breaks a rule, and
/// the game keeps the season table that it has over a downloaded one that breaks one, so this file is compiled into both.
/// </summary>
static class SeasonRules
{
    // The completion screen has these built in.
    const int GuidedStep = 50, LastStep = 1150;
    static readonly Bank TheBank = new(Stars: 1, Coins: 1, Cap: 1500);

    /// <param name="Package">The step gives a package of pictures.</param>
    public readonly record struct Step(int Stars, int Coins, int Hints, bool Package);

    /// <summary>Pays so many coins for so many stars beyond the last step, up to a cap.</summary>
    public readonly record struct Bank(int Stars, int Coins, int Cap);

    /// <summary>Each rule that a season's steps break, in order, with the step at fault counted from 1, or none for all.</summary>
    /// <param name="steps">The steps in their order.</param>
    /// <param name="hasRewardPackages">There are packages for the steps that give one.</param>
    public static IEnumerable<(int? Step, string Fault)> Faults(IReadOnlyList<Step> steps, bool hasRewardPackages = true)
    {
        foreach (var (index, step) in steps.Index())
        {
            string row = $"step {index + 1} ({step.Stars} stars)";
            if (step.Stars <= (index == 0 ? 0 : steps[index - 1].Stars))
                yield return (index + 1, $"{row} must need more stars than the step before it");
            if (step is not ({ Package: true, Coins: 0, Hints: 0 } or { Package: false, Coins: >= 0, Hints: >= 0 }))
                yield return (index + 1, $"{row} must give either a package or coins and hints");
            if (step.Package && !hasRewardPackages)
                yield return (index + 1, $"{row} gives a package, but none is unlocked by \"milestone\"");
        }
        if (!steps.Any(step => step.Stars == GuidedStep))
            yield return (null, $"a season needs a step of exactly {GuidedStep} stars");
        if (steps.Count == 0 || steps[^1].Stars != LastStep)
            yield return (steps.Count == 0 ? null : steps.Count, $"step {steps.Count} is the last, and must need {LastStep} stars");
    }

    /// <summary>The rule that a season's bank breaks, if it breaks one.</summary>
    public static string? BankFault(Bank bank) =>
        bank == TheBank ? null : $"the bank must pay {TheBank.Coins} coin for {TheBank.Stars} star, up to {TheBank.Cap}";
}
