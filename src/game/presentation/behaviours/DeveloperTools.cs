namespace Zet.Astravel;

/// <summary>Pins the scene's random generator in every frame, to reproduce a look.</summary>
public sealed class SetSeedId : Component
{
    public bool isEnabled { get; set; } = true;

    public int seed { get; set; } = 256;

    protected override void OnUpdate()
    {
        if (isEnabled)
            Rng.shared.state = seed;
    }
}

/// <summary>Has the camera that it is on draw every surface alike, for masks and outlines.</summary>
public sealed class ReplaceShader(MeshMaterial replacementShader) : Component
{
    public static void TakeScreenshot() => Utils.TakeScreenshot();

    protected override void OnEnable() => ((Camera)node).replacementMaterial = replacementShader;

    protected override void OnDisable() => ((Camera)node).replacementMaterial = null;
}

/// <summary>Writes the names of the sector cells below its node to the log, as an array literal.</summary>
public sealed class SectorToArray : Component
{
    public void Log()
    {
        var entries = node.FindAll<Node>().Where(cell => cell.isLive).Select(cell => $"{{ {cell.name} }}, ");
        Logger.Info($"int[,] sectors = new int[,] {{ {string.Concat(entries)} }};");
    }
}
