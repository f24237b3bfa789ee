using Tests;

// The test runner never comes here. PreferencesTests starts this assembly as a process, to kill it in the middle of a write.
if (args is not [var preferencesFile])
    return;
App.Start(new HeadlessHost(), new ProviderClock(TimeProvider.System), preferencesFile);
for (var round = 0; ; round++)
{
    Preferences.Set("wallet", new string((char)('a' + round % 26), PreferencesTests.walletLength));
    Console.WriteLine(round);
}
