namespace Zet.Astravel;

/// <summary>Writes the names of the sector cells below its node to the log, as an array literal.</summary>
public sealed class SectorToArray : Component
{
    public void Log()
    {
        var entries = node.FindAll<Node>().Where(cell => cell.isLive).Select(cell => $"{{ {cell.name} }}, ");
        Logger.Info($"int[,] sectors = new int[,] {{ {string.Concat(entries)} }};");
    }
}
