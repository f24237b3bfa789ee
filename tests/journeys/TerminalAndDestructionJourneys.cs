/*
 * Plays two stories of a planet: the terminal of a legendary one, which answers codes with
 * fragments or sectors, and the destruction of a planet, from the wallet's confirmation to the
 * final screen. The terminal tests enter codes by keypad, clipboard and keyboard and wait for the
 * localized answer. The destruction tests check the sandbox's record first and the animation
 * afterwards, and reload the account at awkward moments to make sure that the destruction plays
 * only once.
 */
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>The puzzle of a legendary planet, and the end of an ordinary one.</summary>
public sealed class TerminalAndDestructionJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_terminal_answers_the_codes_of_the_keypad_and_of_the_clipboard(bool isCorporations)
    {
        using var journey = new Journey();
        // The planet changes hands before the sign-in, so the session starts with the new owner.
        // Everything below is expected to be the same for either owner.
        if (isCorporations)
            journey.sandbox.Change(world =>
                world.Get<Planets>().HandOver(world.Get<Planets>().Named("khorat")!, Corporations.AddressOf(0)));
        journey.SignInAsVeteran();
        journey.VisitPlanet("khorat");
        journey.Click("terminal");
        Assert.False(journey.Find<Button>("terminalSubmit").interactable);
        // "terminalErase" takes back the whale, so the code sent is fire, volcano, dragon.
        foreach (var key in new[] { "glyphFire", "glyphVolcano", "glyphWhale", "terminalErase", "glyphDragon", "terminalSubmit" })
            journey.Click(key);
        journey.WaitFor("terminalFragment".Localize("🔑"));
        journey.Look("terminal");
        List<TextItem> drawn = [];
        // Joins the codes of all legends and lays them out with tags off, so no part is read as
        // markup. A glyph without a sprite would leave a code that cannot be shown.
        RichText.Parse(string.Concat(Legend.all.Select(legend => legend.code)), new(Theme.textSize), readTags: false, drawn);
        Assert.All(drawn, glyph => Assert.NotNull(glyph.sprite));
        journey.Press(Key.Control, Key.C);
        Assert.Equal("🔑", journey.host.clipboard);

        // The field accepts only glyphs of the codes, so letters, digits and a foreign emoji leave
        // it empty.
        journey.Fill("terminalCode", "a1😀");
        Assert.Equal("", journey.Find<TextInput>("terminalCode").text);
        // Pasting has to pick the code out of the sentence and drop the rest, including an emoji
        // that is no code glyph.
        journey.host.clipboard = $"The code 😀 is {Terminals.masterCode}.";
        journey.Press(Key.Control, Key.V);
        journey.Press(Key.Enter);
        var (x, y) = Legend.Named("haull")!.sector;
        journey.WaitFor("terminalSector".Localize($"Home {x}, {y}"));
    }

    [Fact]
    public void A_terminal_refuses_wrong_codes_then_even_the_right_one_and_survives_a_garbled_answer()
    {
        using var journey = Journey.AsVeteranAt("khorat");
        journey.ExpectErrors(Errors.wrong, Errors.tooManyAttempts);
        journey.Click("terminal");
        // Uses up the hour's wrong attempts, so that the next submission meets the limit and not
        // the check of the code.
        for (var attempt = 0; attempt < Terminals.wrongAttemptsAnHour; attempt++)
            Submit("⭐", "terminalWrong");
        // This is the planet's true code, yet the tip is the same as for a wrong one.
        Submit(Legend.Named("khorat")!.code, "terminalWrong");
        // Read as hexadecimal code points, none gives a character: "nonsense" is no number, D800
        // is a lone surrogate, 110000 lies just past the last code point 10FFFF, and the last is
        // empty.
        foreach (var response in new[] { "nonsense", "D800", "110000", "" })
        {
            journey.sandbox.faults.Add("/terminal",
                Fault.Answer($$"""{"type":"fragment","response":"{{response}}"}"""), times: 1);
            Submit("⭐", "terminalGarbled");
        }
        Assert.True(journey.Sees("terminalDescription") && journey.ui.popups.planetTerminal.isCurrent);

        void Submit(string code, string tip)
        {
            // The tip from the submission before may be the very text awaited below. Unless it is
            // hidden and a frame drawn first, the wait would end at once on the old one.
            journey.ui.popups.planetTerminal.errorTip.Hide();
            journey.Frame();
            journey.Fill("terminalCode", code);
            journey.Click("terminalSubmit");
            journey.WaitFor(tip);
        }
    }

    [Theory]
    [InlineData("Forge")]
    [InlineData("Smelter")]
    public void A_debug_build_destroys_a_planet_and_shows_what_was_paid_for_it(string name)
    {
        using var journey = Journey.AsVeteranAt(name, () => Core.build.debugLevel = Zet.BuildSettings.DebugLevel.Debug);
        var (number, _, _, _, _, owner) = journey.sandbox.Planet(name);
        // Taken before the destruction, because the payment is later worked out as the difference
        // between the two balances.
        var tokens = journey.sandbox.HoldingsOf(owner).account.krl;
        journey.Click("extract");
        journey.WaitFor("180 - 300");
        journey.Look("planet_destroy");
        Assert.True(journey.Sees("60 %"));
        journey.Click("destroyForGood");
        journey.ConfirmInWallet();
        // The toasts are kept because the click on "PlanetDestroy_Success" below needs one.
        journey.WaitForSync(keepsToasts: true);
        Assert.True(journey.sandbox.Planet(number).isDestroyed);

        journey.Click("PlanetDestroy_Success");
        // Energy gathers, the planet's meshes are merged a step a frame, the crust cracks open, the shards fly.
        journey.Look("planet_destroy_gathering", settleSeconds: 1.5);
        // Merging takes a number of frames that depends on the model, so the test waits for the
        // "Fragments" node instead of a fixed time.
        journey.Until(() => Scene.FindAll<PlanetData>().Exists(model => model.node.Find("Fragments") is not null));
        journey.Look("planet_destroy_cracking", settleSeconds: 0.8);
        journey.Look("planet_destroy_burst", settleSeconds: 1.5);
        journey.WaitFor("planetDestroyed");
        journey.Advance(0.5);
        journey.Look("planet_destroyed");
        var paid = journey.sandbox.HoldingsOf(owner).account.krl - tokens;
        // Either outcome is accepted: a gain must appear as its figure, and no gain as the
        // localized notice.
        Assert.Contains(paid > 0 ? $"{paid}" : "destroyNoTokens".Localize(), journey.texts);
        if (paid > 0)
        {
            // What the core held are KRL tokens, so the figure bears the token's icon and not the energy's.
            var figure = journey.ui.screens.planetDestroy.node.FindAll<Label>().Single(label => label.plainText == $"{paid}");
            Assert.Equal([Icons.HexagonMultiple], figure.parent!.FindAll<Image>().Select(icon => icon.sprite));
        }

        // A reload of the account must not burst the planet a second time.
        Core.server.AccountUpdate(journey.user);
        journey.Until(() => journey.isIdle);
        Assert.True(journey.Sees("planetDestroyed"));
        journey.Click("destroyToGalaxy");
        journey.WaitForScreen(journey.ui.screens.galaxy);
        // Leaving must give the main camera back and leave no planet model in the scene.
        Assert.True(journey.ui.mainCamera.enabled && Scene.FindAll<PlanetData>().Count == 0);
    }

    [Fact]
    public void A_reload_while_a_legendary_model_is_on_its_way_leaves_the_destruction_to_play_once()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        var (number, galaxy, _, _, _, _) = journey.sandbox.Planet("khorat");
        // Downloads of bundles are held back while the callback runs, which keeps the model on its
        // way for as long as the reload needs.
        journey.WhileHolding("/bundles/", () =>
        {
            journey.ui.ScreenShowPlanetDestroy(galaxy, number);
            journey.Until(() => journey.ui.screens.planetDestroy.isCurrent && Downloads() == 1);
            // The loader stands while the model downloads, so this is no wait for an idle game.
            var isReloaded = false;
            // The callback marks the end of the reload, and the extra frame after it lets the
            // screen react while the model is still missing.
            Core.server.AccountUpdate(journey.user, () => isReloaded = true);
            journey.Until(() => isReloaded);
            journey.Frame();
        });
        journey.WaitFor("planetDestroyed", seconds: 30);
        // Still one download after the whole animation, so the reload did not start the screen
        // over.
        Assert.Equal(1, Downloads());

        int Downloads() => journey.sandbox.requests.Count(request => request.path.Contains("/bundles/"));
    }
}
