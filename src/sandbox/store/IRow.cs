namespace Sandbox;

/// <summary>An immutable record kept in a <see cref="Table{T}"/>, stored as JSON under its type's name.</summary>
public interface IRow
{
    string key { get; }
}
