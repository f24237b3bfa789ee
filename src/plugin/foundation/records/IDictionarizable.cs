namespace Vek;

/// <summary>
/// A record that is sent, received or stored as a JSON object. It needs a parameterless constructor of any access.
/// </summary>
public interface IDictionarizable<out T>
{
    JsonDict ToDictionary();

    /// <summary>Fills this record and returns it; null when the data is of no use.</summary>
    T? FromDictionary(JsonDict data);
}
