using System.Reflection;

namespace Desktop;

/// <summary>
/// The layers that the game is made of: they bring the settings sections, the packed files and the static state.
/// </summary>
public static class GameAssemblies
{
    public static IReadOnlyList<Assembly> all { get; } =
        [.. new[] { "Engine", "Plugin", "Framework", "Game" }.Select(layer => Assembly.Load($"Astravel.{layer}"))];

    public static void MountContent()
    {
        foreach (var assembly in all)
            Packed.Mount(assembly);
    }
}
