/*
 * Puts the models of a planet's factory and gate on its construction places. PlaceBuilding frees a
 * place, picks the stage from the building's progress, builds that model and sets it up either as
 * a real building or as a hologram. The model's buildingData is what lets a later call find and
 * replace it.
 */
using static Zet.Astravel.Balance.Buildings;

namespace Zet.Astravel;

public sealed partial class PlanetData
{
    public void PlaceBuildings()
    {
        foreach (var data in new BuildingData[] { balance.buildings.factory, balance.buildings.gate })
        {
            var model = PlaceBuilding(data, preview: false);
            planet.GetBuilding(data)?.model = model;
        }
    }

    /// <summary>Replaces the model of that kind of building with its present stage, or with a hologram of the next.</summary>
    public BuildingModel? PlaceBuilding(BuildingData data, bool preview)
    {
        if (!data.IsCanBuild(planet))
            return null;
        // The old model goes before the check for a building below, so a call without preview also
        // removes the hologram of a building that was never begun.
        if (ClearPlace(data) is not { } place)
        {
            LogError("Planet {0} - PlaceBuilding - constructionPlace = null", planet.number);
            return null;
        }
        var building = planet.GetBuilding(data);
        if (building is null && !preview)
            return null;

        // The top level has no next stage.
        var index = (preview ? 1 : 0) + (building?.level ?? 0) + (building?.isComplete == true ? 1 : 0);
        // At level 1 and complete, the index is 2, and a preview asks for 3; with three stages
        // both show the last, 2.
        var stage = data.stages[Math.Min(index, data.stages.Length - 1)];
        if (!content.buildingStages.TryGetValue(stage, out var build))
        {
            LogWarning("Planet {0} - PlaceBuilding - no model '{1}'", planet.number, stage);
            return null;
        }
        var model = build();
        model.buildingData = data;
        place.Add(model.node).SetLayerDeep(node.layer);
        if (preview)
            ShowAsHologram(model);
        else
            model.Init(planet);
        return model;
    }

    /// <summary>
    /// InitPreview runs before the materials are replaced. Meshes of other kinds than Surface keep
    /// their own.
    /// </summary>
    void ShowAsHologram(BuildingModel model)
    {
        model.InitPreview(planet);
        foreach (var renderer in model.node.FindAll<MeshRenderer>().Where(renderer => renderer.mesh.kind == MeshKind.Surface))
            renderer.SetAllMaterials(balance.buildings.hologramMaterial);
    }

    /// <summary>The place where the kind stood until now, or else the last free one, or else the muzzle.</summary>
    Node? ClearPlace(BuildingData data)
    {
        var places = constructionPlaces.FindAll(place => place.Exists());
        // The kind's own place comes first, so that a rebuilt model does not move. With a single
        // place, a factory standing there sends the gate to the muzzle, where Tenant finds it
        // again next time.
        var chosen = places.Find(place => Tenant(place) is not null)
            ?? places.FindLast(place => place.children.Count == 0)
            ?? spaceShipMuzzle;
        if (!chosen.Exists())
            return null;
        Tenant(chosen)?.Destroy();
        return chosen;

        BuildingModel? Tenant(Node place) =>
            place.children is [var first, ..] && first.Get<BuildingModel>() is { } model && model.buildingData == data
                ? model
                : null;
    }
}
