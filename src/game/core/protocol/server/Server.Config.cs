using Vek;

namespace Zet.Astravel;

public sealed partial class Server
{
    /// <summary>The switches that the server sends with every overview.</summary>
    public static class Config
    {
        public static DateTime marketplaceOpenDate { get; private set; }

        /// <summary>Whether this version may offer planets and shares for sale.</summary>
        public static bool auctionVisible { get; private set; } = true;

        public static bool planetBundlesVisible { get; private set; } = true;

        /// <summary>The players whose games write full logs, by lower-case address.</summary>
        public static List<string>? debugAccounts { get; private set; }

        public static void Set(JsonDict? config)
        {
            marketplaceOpenDate = config.GetDateTime(Keys.marketplaceOpenDate);
            debugAccounts = config.TryGetList(Keys.debugAccounts, out var accounts) ? [.. accounts.OfType<string>()] : null;
            CheckDebugAccounts();
            if (!config.TryGetDict(build.version, out var ofVersion))
                return;
            auctionVisible = ofVersion.GetBool(Keys.auctionVisible, true);
            planetBundlesVisible = ofVersion.GetBool(Keys.planetBundlesVisible, true);
        }

        /// <summary>Raises the debug level for a listed player, for the rest of the run.</summary>
        public static void CheckDebugAccounts()
        {
            if (debugAccounts is not null && (IsListed(User.Address) || IsListed(Astravel.Core.user?.address)))
                build.debugLevel = BuildSettings.DebugLevel.Debug;
        }

        static bool IsListed(string? address) => !address.IsEmpty() && debugAccounts!.Contains(address.ToLowerInvariant());

        public static class Keys
        {
            public const string marketplaceOpenDate = "marketplaceOpenDate";
            public const string auctionVisible = "auctionVisible";
            public const string planetBundlesVisible = "planetBundlesVisible";
            public const string debugAccounts = "dAccounts";
        }
    }
}
