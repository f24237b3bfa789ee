/*
 * Checks the export of the balance to a JSON file and a Solidity file, both inside the test's own
 * folder. The constructor points balance.save there, SaveToFiles writes the pair, and the tests
 * read the texts back. One test pins the content and the other shows that a failed export leaves
 * both files as they were.
 */
using System.Text.RegularExpressions;
using Zet.Astravel;

namespace Tests;

public sealed class BalanceExportTests : IDisposable
{
    readonly TestApp app = new();
    readonly Balance balance = Balance.Load();

    public BalanceExportTests() =>
        balance.save = new() { pathJson = app.folder.File("out/balance.json"), pathSol = app.folder.File("out/balance.sol") };

    public void Dispose() => app.Dispose();

    [Fact]
    public void BothFilesAreWrittenWithoutAGalaxyAndWithoutTheSecret()
    {
        // Numbers must be written with a decimal point whatever the region, as in 0.05 ether.
        using var region = new CommaRegion();
        AppSettings.Get<GameServerSettings>().earthSignature = "0xsecret";
        // The exported array holds three numbers, so a fourth value is left out and logged as
        // "AddArray3 Error"; the rest are written times 100, 0.7 as 70.
        balance.spaceshipInvention.modulesRange = [0.7, 1.1, 1.3, 9];
        balance.SaveToFiles();

        var source = File.ReadAllText(balance.save.pathSol);
        Assert.StartsWith(
            "/* Version: 1 */\n\nUIntStorage[/* spaceshipInvention_knowledgeForInventionBase */ 1] = 50;\nUInt",
            source);
        Assert.Contains("\n\nUIntArray3Storage[/* spaceshipInvention_modulesRangeX100 */ 8] = [uint(70), 110, 130];\n\n", source);
        Assert.Contains("UIntArray2Storage[/* planetDiscovery_chanceToGetFirstRarityX1000 */ 9] = [uint(301), 760];\n", source);
        Assert.Contains(" 19] = [uint(0.05 ether), 0.5 ether, 5 ether, 25 ether];\n", source);
        Assert.EndsWith("UIntStorage[/* planets_renamePrice */ 43] = 0.01 ether;\n", source);
        // Storage ids are pinned: 1 to 43 in file order, without 23. A shifted id would put a
        // value in another slot.
        Assert.Equal(
            Enumerable.Range(1, 43).Except([23]),
            Regex.Matches(source, @"(\d+)\] =").Select(line => int.Parse(line.Groups[1].Value)));
        Assert.Contains(app.log, entry => entry.text == "AddArray3 Error");

        var json = File.ReadAllText(balance.save.pathJson);
        // The signature reaches the balance in memory, which proves that its absence from the JSON
        // is not just a missing setting.
        Assert.Equal("0xsecret", balance.earth.owner.sign);
        Assert.DoesNotContain("0xsecret", json);
        Assert.Equal(json, Balance.FromJson(json).ToJson());
        Assert.Equal(balance.buildings.factory.cameraShift, Balance.FromJson(json).buildings.factory.cameraShift);
    }

    [Fact]
    public void ARecordThatCannotBeExportedLeavesTheOldFiles()
    {
        balance.SaveToFiles();
        var before = ReadBoth();
        // The version appears in the exported header, so a file written before the exception would
        // differ from the old text.
        balance.version++;
        balance.planetDiscovery.peopleLoss = [0.6];

        Assert.Contains("peopleLoss", Assert.Throws<InvalidDataException>(balance.SaveToFiles).Message);
        Assert.Equal(before, ReadBoth());

        string ReadBoth() => File.ReadAllText(balance.save.pathSol) + File.ReadAllText(balance.save.pathJson);
    }
}
