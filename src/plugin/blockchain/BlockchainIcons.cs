namespace Vek.BlockchainPlugin;

/// <summary>The icons of the chains and wallets: a glyph alone for the white form, and on a disc for the coloured one.</summary>
static class BlockchainIcons
{
    const string disc = "M12 0A12 12 0 1 0 12 24A12 12 0 1 0 12 0Z";

    static readonly (string name, uint color, string glyph)[] shapes =
    [
        // A cut gem, three linked cells, a sprout, an arrowhead, a spark and a honeycomb cell.
        (nameof(Blockchain.Names.Ethereum), 0x6478E6, "M8.4 6H15.6L19 10.2H5Z M5.2 11.4H18.8L12 19.4Z"),
        (nameof(Blockchain.Names.Matic), 0x9060E0,
            "M12 4.4L15.6 8L12 11.6L8.4 8Z M7.6 10.4L11.2 14L7.6 17.6L4 14Z M16.4 10.4L20 14L16.4 17.6L12.8 14Z"),
        (nameof(Blockchain.Names.NEO), 0x2FAE74,
            "M11.2 19V14C7.4 14 5.5 11.6 5.5 8C8.6 8 10.6 9 11.6 11C12 7.4 14.4 5.5 18.5 5.5C18.5 10 16.6 12.6 12.8 13V19Z"),
        (nameof(Blockchain.Names.Tron), 0xD9504A, "M12 4.5L18.5 18L12 14.6L5.5 18Z"),
        (nameof(Blockchain.Names.EOSIO), 0x58627A, "M12 4L14.2 9.8L20 12L14.2 14.2L12 20L9.8 14.2L4 12L9.8 9.8Z"),
        (nameof(Blockchain.Names.WAX), 0xDE8F2E,
            "M12 4.5L18.5 8.2V15.8L12 19.5L5.5 15.8V8.2Z M12 8.2L8.7 10.1V13.9L12 15.8L15.3 13.9V10.1Z"),

        // A purse and a cloud.
        (nameof(Wallet.Names.VekWallet), 0x1FA3B8,
            "M7 7H17Q18.5 7 18.5 8.5V10H14.5A2 2 0 0 0 14.5 14H18.5V15.5Q18.5 17 17 17H7Q5.5 17 5.5 15.5V8.5Q5.5 7 7 7Z "
            + "M14.6 11H19.3V13H14.6A1 1 0 0 1 14.6 11Z"),
        (nameof(Wallet.Names.Hosted), 0x3F7FE0, "M8 16.5A3.3 3.3 0 0 1 7.7 9.9A4.5 4.5 0 0 1 16.3 10.7A2.9 2.9 0 0 1 16.2 16.5Z"),
    ];

    public static void AddTo(Configurator config)
    {
        foreach (var (name, color, glyph) in shapes)
        {
            config.iconsWhite[name] = new Sprite(glyph);
            config.iconsColor[name] = new Sprite(new SpriteLayer(disc, Color.Hex(color)), new SpriteLayer(glyph, Color.white));
        }
    }
}
