using System.Collections;

namespace Zet.Astravel;

/// <summary>The galaxies that this build can play in. One on an unknown chain leaves a gap, so the index is the id.</summary>
public sealed class GalaxyList(Galaxy[] galaxies) : IReadOnlyCollection<Galaxy>
{
    public int Count => galaxies.Length;

    /// <summary>For an id that is known to exist; <see cref="Galaxy.Get"/> takes any.</summary>
    public Galaxy this[int id] => galaxies.First(galaxy => galaxy.id == id);

    public IEnumerator<Galaxy> GetEnumerator() => galaxies.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
