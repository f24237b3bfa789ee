using Vek;

namespace Zet.Astravel;

/// <summary>Links a black hole to another galaxy, and lets people live there.</summary>
public sealed class Gate() : Building(Core.balance.buildings.gate), IDictionarizable<Gate>
{
    public Gate FromDictionary(JsonDict data)
    {
        FromDictionary(data, Core.balance.buildings.gate.peopleVelocityByLevel.Length);
        return this;
    }
}
