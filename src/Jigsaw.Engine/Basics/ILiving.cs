using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Engine.Basics;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface ILiving
{
    bool IsDestroyed { get; }
}

public static class LivingExtensions
{
    /// <summary>Whether it exists: not null and not yet destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ILiving? living) => living is { IsDestroyed: false };
}
