namespace Zet.Astravel;

public sealed partial class Balance
{
    public sealed partial class Buildings
    {
        /// <summary>What a building's next stage is drawn with.</summary>
        internal MeshMaterial hologramMaterial => MeshMaterial.Hologram(Theme.accent);
    }
}
