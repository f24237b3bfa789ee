/*
 * Exercises the callback-style download and the asset bundles, from request to reading and
 * caching. A sandbox or stub server supplies the answers, and the app is advanced until the
 * callback has run. DownloadAssetBundle.bundles is static, so what is kept there is shared beyond
 * a single Server.
 */
using System.IO.Compression;
using Sandbox;
using Zet;

namespace Tests;

public sealed class LegacyDownloadTests : IDisposable
{
    readonly TestApp app = new();
    readonly SandboxHost sandbox = SandboxHost.Start(new() { planetCount = 0, recordRequests = true });

    public void Dispose()
    {
        app.Dispose();
        sandbox.Dispose();
    }

    [Fact]
    public void A_failure_calls_back_with_the_first_text_that_fits()
    {
        (Fault? fault, string error)[] cases =
        [
            (null, ""),
            (Fault.unreachable, "no connection"),
            (Fault.Refuse(502, "bad gateway"), "server unavailable"),
            (Fault.Refuse(400, "error 406"), "corrupted"),
            (Fault.Refuse(500, "out of planets"), "out of planets"),
        ];
        foreach (var (fault, error) in cases)
        {
            // A null here is fine, since using skips it. Otherwise the fault is disposed at the
            // end of its pass, before the next one is laid.
            using var laid = fault is null ? null : sandbox.faults.Add("/", fault);
            Download_OBSOLETE? finished = null;
            new Download_OBSOLETE(sandbox.url + "/pages/help").SetCallback(download => finished = download).Run();
            app.Until(() => finished is not null);

            Assert.Equal((fault is null, error), (finished!.success, finished.errorMessage));
        }
    }

    [Theory]
    [InlineData("../../game/heatmap", null)]
    [InlineData("..", null)]
    [InlineData("a?b#c", "/store/android/a?b#c")]
    public void A_bundle_name_cannot_lead_out_of_the_store_and_what_is_no_bundle_is_not_kept(string fileName, string? path)
    {
        var server = Scene.Create(new Server { links = { assetBundles = sandbox.url + "/store" } });
        sandbox.faults.Add("/", Fault.Answer("{}"));
        List<AssetBundle?> answers = [];

        app.Finish(server.RequestAssetBundle("planet", fileName, answers.Add));

        Assert.Equal([null], answers);
        // SingleOrDefault also fails the test if more than one request was made.
        Assert.Equal(path, sandbox.requests.SingleOrDefault()?.path);
        Assert.Empty(DownloadAssetBundle.bundles);
    }

    [Fact]
    public void A_bundle_is_read_unless_it_is_cut_short_or_unpacks_to_too_much()
    {
        var archive = Zip("{}"u8.ToArray());

        Assert.Equal("{}", AssetBundle.Read(archive)!.ReadText("model.json"));
        // A zip's directory sits at its end, so losing ten bytes makes the archive unreadable.
        Assert.Null(AssetBundle.Read(archive[..^10]));
        // 33 MiB of zeros compress to very little, so only the unpacked size can be the reason to
        // refuse.
        Assert.Null(AssetBundle.Read(Zip(new byte[33 << 20])));
    }

    [Fact]
    public void A_bundle_is_fetched_once_until_it_is_unloaded()
    {
        using var store = new StubServer();
        var server = Scene.Create(new Server { links = { assetBundles = store.url } });
        List<AssetBundle?> answers = [];
        for (var i = 0; i < 3; i++)
        {
            // The first pass fetches, the second must get the same object back, and the third
            // fetches again because the bundle was unloaded: two requests for three calls.
            if (i == 2)
                DownloadAssetBundle.Unload("khorat");
            store.Answer(200, Zip("{}"u8.ToArray()));
            app.Finish(server.RequestAssetBundle("khorat", "khorat_1", answers.Add));
        }

        Assert.Equal(2, store.requests.Count);
        Assert.Same(answers[0], answers[1]);
        Assert.Equal("{}", answers[2]!.ReadText("model.json"));
    }

    static byte[] Zip(byte[] file)
    {
        var bytes = new MemoryStream();
        // The entry closes before the archive, and closing the archive writes its directory. The
        // bytes are complete only after this block, and ToArray still works on the closed stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("model.json", CompressionLevel.Fastest).Open())
            entry.Write(file);
        return bytes.ToArray();
    }
}
