using Vek;

namespace Zet.Astravel;

public sealed partial class Planet : IDictionarizable<Planet>
{
    /// <summary>Records read so far. Replies are read on the loop in the order that they came, so of two copies of a
    /// planet the one read later is the fresher.</summary>
    public static long reads { get; private set; }

    /// <summary>Where this record stands in <see cref="reads"/>; zero for one that was never read.</summary>
    public long readAt { get; private set; }

    public JsonDict ToDictionary() => throw new NotSupportedException("Planets are only read.");

    /// <summary>Null, with nothing changed, for a record that lies in no known galaxy.</summary>
    public Planet? FromDictionary(JsonDict data)
    {
        if (!data.TryGetList("s", out var place) || place is not [var galaxyId, var x, var y, ..]
            || Galaxy.Get(Deserialize.ToInt(galaxyId)) is not { } galaxy)
            return null;
        number = data.GetInt("number");
        readAt = ++reads;
        if (!galaxy.GetSector(Deserialize.ToInt(x), Deserialize.ToInt(y), out var found))
            Core.LogError("Planet {0} - Cant find sector {1},{2}", number, x, y);
        sector = found ?? galaxy.sectors[0, 0];

        // A planet that is read again stays with its full account, whose dates its knowledge depends on.
        if (data.GetAccount("owner") is { } named && !IsOwner(named))
            owner = named;
        name = data.GetString("name");
        hideName = data.GetBool("hideName");
        description = data.GetString("description");
        url = data.GetString("url");
        rarity = ReadRarity(data);
        discoveredDate = data.GetDateTime("discoveredDate");
        updatedDate = data.GetDateTime("updatedDate");
        rentPrice = Currency.FromMilli(data.GetDecimal("rentPrice"));
        factory = data.GetClass<Factory>("factory");
        gate = data.GetClass<Gate>("gate");
        if (data.TryGetList("krl", out var krl) && krl is [var extracted, var total, ..])
            (energy, energyMax) = (Vek.Utils.ToInt(extracted), Vek.Utils.ToInt(total));
        if (data.TryGetDict("auction", out var sale))
        {
            auction = new(sale);
            var isPriced = auction is { startPrice: >= 0, endPrice: >= 0 };
            if (!isPriced)
                Core.LogWarning("Planet {0} - Auction with a negative price", number);
            if (!isPriced || (hasIstanbulBug && !isMineOrHeadedCorp))
                auction = null;
        }
        ReadResources(data);
        return this;
    }

    Rarity ReadRarity(JsonDict data)
    {
        var read = data.GetEnum<Rarity>("rarity");
        if (Enum.IsDefined(read))
            return read;
        Core.LogWarning("Planet {0} - Unknown rarity {1}", number, read);
        return Rarity.Common;
    }

    void ReadResources(JsonDict data)
    {
        var stored = data.GetValueOrDefault("resourcesUpdated") as JsonDict;
        var growth = stored is not null && data.TryGetDict("resources", out var read) ? read : [];
        resourcesVelosity = ResourceEx.Read(growth).WithPeopleFirst();
        resourcesUpdated = resourcesVelosity.ConvertAll(kind => new Resource(kind, stored.GetAmount($"{kind.id}")));
        resources = resourcesVelosity.ConvertAll(kind => new Resource(kind, 0));
        UpdateResourcesCurrent();
    }
}
