namespace Zet.Astravel;

/// <summary>An achievement: a rule over the signed-in player. The class's name is part of the keys of its texts.</summary>
public abstract class Mission
{
    readonly Func<User, bool> check;

    protected Mission(Sprite sprite, Func<User, bool> check, int target = 0)
    {
        this.sprite = sprite;
        this.check = check;
        this.target = target;
    }

    /// <summary>A mission that is done when a count reaches the target.</summary>
    protected Mission(Sprite sprite, Func<User, int> count, int target) : this(sprite, user => count(user) >= target, target) =>
        current = () => Core.user is { } user ? count(user) : 0;

    public Sprite sprite { get; }

    public int target { get; }

    /// <summary>The progress of a counted mission.</summary>
    public Func<int>? current { get; }

    public bool isDone => Core.user is { } user && check(user);

    public bool isProgress => target != 0;

    public string localizeKey => "mission" + GetType().Name;

    public string localizeKeyDescription => localizeKey + "Description";

    public string textLocalized => target > 0 ? localizeKey.Localize(target) : localizeKey.Localize();
}
