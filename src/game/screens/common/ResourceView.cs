namespace Zet.Astravel;

/// <summary>One resource in a list: its icon and name at the left, its amount and a remark at the right.</summary>
public sealed class ResourceView : Flow
{
    readonly Image icon, fullIcon;
    readonly Label amountText, remarkText;

    public ResourceView() : base(isRow: true)
    {
        gap = 6;
        Fill(icon = Icon(size: 18).Hidden(),
            nameText = Text().Grow().With(label => label.minScale = 0.85f),
            fullIcon = Icon(Sprites.boxes, 16).Tinted(Theme.money).Hint("storeFull").Hidden(),
            amountText = Text().Hidden(),
            remarkText = Note().Sized(Theme.smallSize).RightText().MinWidth(64).Hidden());
    }

    public Label nameText { get; }

    /// <summary>The kind that the row follows.</summary>
    public Resource? res { get; private set; }

    public ResourceView Setup(Resource resource)
    {
        res = resource.parent;
        (icon.sprite, icon.color, icon.active) = (res.sprite, res.color, true);
        return SetText(Caption(res));
    }

    /// <summary>A kind's name in its colour, then its symbol: so every list and choice of resources reads.</summary>
    public static string Caption(Resource kind)
    {
        var symbol = kind.abb is null ? "" : " " + RichText.Colored(kind.abb, Theme.secondary);
        return $"{kind.colorTag}{kind.name.Localize()}</color>{symbol}";
    }

    /// <summary>Puts a ready line in place of the name.</summary>
    public ResourceView SetText(string text)
    {
        nameText.text = text;
        return this;
    }

    /// <summary>Fills the right side, for example with "40 / 100" and the time to wait.</summary>
    public ResourceView SetAmount(string amount, string? remark = null)
    {
        (amountText.text, amountText.active) = (amount, true);
        (remarkText.text, remarkText.active) = (remark ?? "", remark is not null);
        return this;
    }

    /// <summary>Shows a stock and its daily growth.</summary>
    public ResourceView SetStock(long current, long velocity, bool isFull = false)
    {
        fullIcon.active = isFull;
        var growth = "growthPerDay".Localize(Utils.SpaceFormat(velocity));
        return SetAmount(Utils.SpaceFormat(current), isFull || velocity == 0 ? growth : RichText.Colored(growth, Theme.growth));
    }

    public void Refresh(Dictionary<Resource, (long amount, long velocity)> stocks)
    {
        if (res is not null && stocks.TryGetValue(res, out var stock))
            SetStock(stock.amount, stock.velocity);
    }
}
