/*
 * Turns marked methods into the slots that a bundle, or the loose resources, add to their stored
 * assets. Of goes through the assemblies loaded at the time of the call, caches the recipes of
 * each, and picks those of one bundle. No marked method runs until a slot calls Build.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Jigsaw.Engine.Assets;

/// <summary>Finds the methods that are marked with <see cref="BundledAssetAttribute"/> in any assembly that uses the engine.</summary>
static class CodeAssets
{
    static readonly ConcurrentDictionary<Assembly, Recipe[]> Recipes = new();

    public static IEnumerable<AssetSlot> Of(string bundle) => AppDomain.CurrentDomain.GetAssemblies()
        .SelectMany(assembly => Recipes.GetOrAdd(assembly, Find))
        .Where(recipe => recipe.Place.Bundle == BundleFile.FullName(bundle))
        .Select(recipe => new AssetSlot(recipe.Place.Name, recipe.Method.ReturnType, () => Build(recipe)));

    /// <summary>
    /// CreateDelegate throws if the method takes parameters or does not return an Asset, so a
    /// wrongly marked method fails at its first load, not in Find.
    /// </summary>
    static Asset Build(Recipe recipe) =>
        Sprites.Preferring(recipe.Place.Bundle, () => SceneObject.BuildTemplate(recipe.Method.CreateDelegate<Func<Asset>>()));

    static Recipe[] Find(Assembly assembly)
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        string? engine = typeof(CodeAssets).Assembly.GetName().Name;
        // An assembly does not list itself as a reference, so marks within the engine are not
        // collected.
        if (!assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine))
            return [];

        return
        [
            .. from type in assembly.GetTypes()
               from method in type.GetMethods(Static)
               from place in method.GetCustomAttributes<BundledAssetAttribute>(inherit: false)
               select new Recipe(place, method),
        ];
    }

    sealed record Recipe(BundledAssetAttribute Place, MethodInfo Method);
}
