namespace Zet.Astravel;

/// <summary>Has the camera that it is on draw every surface alike, for masks and outlines.</summary>
public sealed class ReplaceShader(MeshMaterial replacementShader) : Component
{
    public static void TakeScreenshot() => Utils.TakeScreenshot();

    protected override void OnEnable() => ((Camera)node).replacementMaterial = replacementShader;

    protected override void OnDisable() => ((Camera)node).replacementMaterial = null;
}
