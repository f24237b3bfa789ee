namespace Zet;

/// <summary>A dictionary for stores that know only arrays: around saving and loading, its entries lie in two of them.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public SerializableDictionary() { }

    public SerializableDictionary(IDictionary<TKey, TValue> source) : base(source) { }

    internal TKey[]? m_keys { get; set; }

    internal TValue[]? m_values { get; set; }

    public void CopyFrom(IDictionary<TKey, TValue> source) => Replace([.. source]);

    public void OnBeforeSerialize() => (m_keys, m_values) = ([.. Keys], [.. Values]);

    /// <summary>Arrays that do not pair up are left alone, and so are the entries. Of two equal keys the later wins.</summary>
    public void OnAfterDeserialize()
    {
        if (m_keys is null || m_keys.Length != m_values?.Length)
            return;
        Replace([.. m_keys.Zip(m_values, KeyValuePair.Create)]);
        (m_keys, m_values) = (null, null);
    }

    void Replace(KeyValuePair<TKey, TValue>[] entries)
    {
        Clear();
        foreach (var (key, value) in entries)
            this[key] = value;
    }
}

public sealed class ByteIntDictionary : SerializableDictionary<byte, int>;

public sealed class StringIntDictionary : SerializableDictionary<string, int>;

public sealed class LanguageStringDictionary : SerializableDictionary<SystemLanguage, string>;
