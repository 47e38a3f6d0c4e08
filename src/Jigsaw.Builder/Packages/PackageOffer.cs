namespace Jigsaw.Builder.Packages;

/// <summary>How a player comes by a package.</summary>
enum Unlock
{
    Coins,
    Start,
    Milestone,
}

/// <summary>The terms on which a package is offered.</summary>
/// <param name="Discount">The share of the price that is taken off.</param>
/// <param name="Released">The gallery lists a locked package as new until 30 days after this.</param>
/// <param name="Download">The package lies on the content server, and can be removed from the device.</param>
sealed record PackageOffer(
    Unlock Unlock = Unlock.Coins, int Price = 0, decimal Discount = 0, DateOnly? Released = null, bool Download = false);
