/*
 * Exercises the encrypted store of wallet accounts: the cipher itself, the import of keys, and the
 * list kept as JSON text in the preferences. A test opens a WalletApp, changes the list through
 * Accounts or writes the preference text directly, then restarts the app so that the list must
 * come from what was stored. An account on the app's chain gets a twin with the same key on a
 * second chain, which is why many expected values come in pairs. Accounts and Preferences are
 * static, so a test that touches them does so while its own WalletApp is open.
 */
using System.Security.Cryptography;
using Vek;
using Vek.BlockchainPlugin;
using Accounts = Vek.BlockchainPlugin.VekWallet.Accounts;

namespace Tests;

public class KeyStoreTests
{
    /// <summary>
    /// Must equal the key the store itself uses, because tests plant and read the raw JSON under
    /// it.
    /// </summary>
    const string preferenceKey = "Vek.BlockchainPlugin.VekWallet.accounts";

    // WalletApp.key under WalletApp.passPhrase, made by a separate Rijndael that reproduces the cipher's published test vector.
    const string foreignCiphertext =
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh9kZWZnaGlqa2xtbm9wcXJzdHV2d3h5ent8fX5/gIGCg9gFdQbmRgQ3hwVh6IbXCPfm"
        + "WdbM9MJluesZimmivRqFYpkLk1O7xNAZyVrIq1gdRp6gbpajo/h1JiT/MUGj6gV7hfzVNF7ep+2Lww8ZlqlhjLNj05vm1FGVooG6iJElQg==";

    /// <summary>
    /// The key order and the lack of spaces matter: a later test looks for this exact text in the
    /// store after the list has been rewritten.
    /// </summary>
    const string storedAccount =
        $$"""{"bcId":2,"address":"{{WalletApp.address}}","publicKey":"0x04","privateKeyEncrypted":"""
        + $"\"{foreignCiphertext}\",\"name\":\"Old\"}}";

    [Fact]
    public void CipherReadsAForeignTextAndWritesTheSameFormat()
    {
        Assert.Equal(WalletApp.key, Cryptography.Decrypt(foreignCiphertext, WalletApp.passPhrase));
        // A wrong phrase has to surface as CryptographicException, not as garbled text that could
        // pass for a key.
        Assert.Throws<CryptographicException>(() => Cryptography.Decrypt(foreignCiphertext, "another phrase"));

        // The first two are equal, to show that repeated encryption differs; the third lacks the
        // 0x and is 64 characters, an exact multiple of the 32-byte block.
        string[] plain = [WalletApp.key, WalletApp.key, WalletApp.key[2..]];
        var texts = plain.Select(key => Cryptography.Encrypt(key, "phrase")).ToList();
        Assert.Equal(plain, texts.Select(text => Cryptography.Decrypt(text, "phrase")));
        // 64 leading bytes plus 96 of encrypted text. 66 characters are padded to 96 bytes, and 64
        // also become 96, because padding adds a whole block when the text already fills its last
        // one.
        Assert.All(texts, text => Assert.Equal(160, Convert.FromBase64String(text).Length));
        // Three texts with two leading 32-byte chunks each give six values, and all must differ,
        // so nothing random is reused even for the same key and phrase.
        Assert.Equal(6, texts.SelectMany(text => Convert.FromBase64String(text).Chunk(32).Take(2)).DistinctBy(Convert.ToHexString)
            .Count());
    }

    [Fact]
    public void DamagedCiphertextNeverYieldsTheKeyOrAnException()
    {
        using var app = new WalletApp();
        var bytes = Convert.FromBase64String(foreignCiphertext);
        // Tries each proper prefix, from no bytes up to one short of the whole. An exception from
        // the privateKey getter would fail the test as well.
        for (var length = 0; length < bytes.Length; length++)
            Assert.NotEqual(WalletApp.key,
                new Account { privateKeyEncrypted = Convert.ToBase64String(bytes[..length]) }.privateKey);
    }

    [Fact]
    public void ImportStoresTheAccountAndItsTwinEncrypted()
    {
        using var app = new WalletApp();
        app.Import();
        // The address differs from the stored one only in letter case, so this checks that
        // duplicates are found regardless of case.
        Assert.False(Accounts.Add(new Account(app.chain, WalletApp.address.ToLowerInvariant())));
        Assert.Contains(WalletApp.address, Assert.Single(app.windows.errors), StringComparison.OrdinalIgnoreCase);
        app.Restart();

        var stored = ((JsonList)Json.Deserialize(Preferences.GetString(preferenceKey))!).Cast<JsonDict>().ToList();
        Assert.Equal(["bcId", "address", "publicKey", "privateKeyEncrypted", "name"], stored[0].Keys);
        // 2 is the chain of the import and 4 that of the twin, stored right after it.
        Assert.Equal([2, 4], stored.Select(entry => entry.GetInt("bcId")));
        Assert.StartsWith("0x0479be667ef9dcbbac55a06295ce870b07", stored[0].GetString("publicKey"));
        Assert.NotEqual(stored[0]["privateKeyEncrypted"], stored[1]["privateKeyEncrypted"]);
        Assert.All(Accounts.list,
            account => Assert.Equal((WalletApp.address, WalletApp.key), (account.address, account.privateKey)));
        // Searching without the 0x prefix also catches a key written as bare digits.
        Assert.DoesNotContain(WalletApp.key[2..], File.ReadAllText(app.folder.File("preferences.json")));

        // The twin stays behind, and is not doubled by a second import.
        Assert.True(Accounts.Remove(Accounts.list[0]));
        // One twin is left after the removal; the import restores the first account and must not
        // add to the twin, hence two and not three.
        app.Import();
        Assert.Equal(2, Accounts.list.Count);
    }

    [Fact]
    public void ImportTakesEverySpellingOfAKeyAndNothingElse()
    {
        using var app = new WalletApp();
        var digits = WalletApp.key[2..];
        // Bare digits, an upper-case prefix with surrounding white space, and extra leading zeros
        // beyond 64 digits all name the same key.
        string[] good = [digits, $" 0X{digits}\n", "0x00" + digits];
        // Among these are a key two digits short, one with a character that is not hexadecimal,
        // one above the order of the secp256k1 curve, and one whose 65th digit is not a leading
        // zero.
        string[] bad = ["", "0x" + digits[2..], digits + "0", digits[1..] + "g", new('0', 64), new('f', 64), "1" + digits];

        Assert.All(good, key => Assert.Equal(WalletApp.address, Accounts.Import(app.chain, "", key)?.address));
        Assert.All(bad, key => Assert.Null(Accounts.Import(app.chain, "", key)));
        // Comparing the whole list shows one error for each bad key and none for the good ones.
        Assert.Equal(bad.Select(_ => "errorInvalidPrivateKey"), app.windows.errors);
    }

    [Fact]
    public void BadKeyOrUnknownChainLosesNoAccount()
    {
        const string badKey =
            $$"""{"bcId":2,"address":"{{WalletApp.payee}}","publicKey":null,"privateKeyEncrypted":"?","name":"Bad"}""";
        // Chain 1 is not set up in this app, so the entry cannot become an account, but its text
        // must outlive the next save.
        const string onTron = """{"bcId":1,"address":"T1","privateKeyEncrypted":"precious"}""";
        using var app = new WalletApp();
        Preferences.Set(preferenceKey, $"[{badKey},{onTron},17,{storedAccount}]");

        app.Restart();
        // Four entries give three accounts: the one with the undecryptable key stays listed with a
        // null key, the chain 1 entry and the number are left out, and the last one gains its
        // twin.
        Assert.Equal([("Bad", null), ("Old", WalletApp.key), ("Old", WalletApp.key)],
            Accounts.list.Select(one => (one.name, one.privateKey)));
        // Adding an account rewrites the stored list, which is the moment when entries that were
        // not understood could be lost.
        Accounts.Add(Accounts.Create(app.chain, "New"));

        Assert.All([badKey, onTron, storedAccount], entry => Assert.Contains(entry, Preferences.GetString(preferenceKey)));
    }

    /// <summary>
    /// Three kinds of damage: a list without its closing bracket, an object where a list is
    /// expected, and a list cut off inside its second entry.
    /// </summary>
    [Theory, InlineData("[" + storedAccount), InlineData(storedAccount), InlineData("[" + storedAccount + ",{\"bcId\":2,\"add]")]
    public void UnreadableListIsKeptAndNeverLogged(string damaged)
    {
        using var app = new WalletApp();
        Preferences.Set(preferenceKey, damaged);

        app.Restart();
        Assert.Equal(["errorAccountsUnreadable"], app.windows.errors);
        Assert.True(Accounts.Add(Accounts.Create(app.chain, "New")));
        app.Restart();

        Assert.Equal(["New", "New"], Accounts.list.Select(account => account.name));
        // The damaged text must survive whole under some preference key; which one is left open.
        Assert.Contains(damaged, Preferences.keys.Select(key => Preferences.GetString(key)));
        // Looks for a slice from the middle of the ciphertext, so a log line quoting only part of
        // the text is caught too.
        Assert.DoesNotContain(app.log, entry => entry.text.Contains(foreignCiphertext[100..120]));
    }

    [Fact]
    public void KeyThatTheDiskRefusedIsNotListed()
    {
        using var app = new WalletApp();
        var kept = app.Import();
        var file = app.folder.File("preferences.json");
        // A directory in place of the file makes the write fail.
        File.Delete(file);
        Directory.CreateDirectory(file);

        Assert.False(Accounts.Add(Accounts.Create(app.chain, "Lost")));
        Assert.False(Accounts.Remove(kept));

        Assert.Equal(["errorAccountsNotSaved", "errorAccountsNotSaved"], app.windows.errors);
        Assert.Equal(["Main", "Main"], Accounts.list.Select(account => account.name));
        Directory.Delete(file);
        // With the obstacle gone, an unrelated change writes the preferences again. Had the failed
        // calls left their changes in memory, the restart would now show them.
        Preferences.Set("anything", "else");
        app.Restart();
        Assert.Equal(["Main", "Main"], Accounts.list.Select(account => account.name));
    }

    [Fact]
    public void TestAccountsFillOnlyAnEmptyStoreOutsideProduction()
    {
        // The second entry has no key and names another chain; it must be passed over without an
        // error.
        List<TestAccounts.AccountData> entries =
            [new() { name = "Tester", privateKey = WalletApp.key }, new() { blockchain = Blockchain.Names.WAX }];
        using var app = new WalletApp(configure: _ => BlockchainSettings.current.testAccounts = entries);
        app.Restart();
        Assert.Equal(["Tester", "Tester"], Accounts.list.Select(account => account.name));
        Assert.Empty(app.windows.errors);

        // Empties the store first, so that the production flag is the only thing left to keep the
        // test accounts out.
        Accounts.RemoveAll();
        app.RestartEngine();
        BlockchainSettings.current.testAccounts = entries;
        Scene.Create(new ScriptedWindows());
        Configurator.instance.Init(production: true);
        // Shows that initialisation really ran; otherwise the empty account list would prove
        // nothing.
        Assert.NotEmpty(Wallet.all);
        Assert.Empty(Accounts.list);
    }
}
