namespace Zet.Astravel;

public sealed partial class Balance
{
    public sealed partial class Buildings
    {
        /// <summary>What a building's next stage is drawn with. Opaque, or its many layers would add up to white.</summary>
        internal MeshMaterial hologramMaterial => new("hologram", Theme.accent) { shading = Shading.Hologram };
    }
}
