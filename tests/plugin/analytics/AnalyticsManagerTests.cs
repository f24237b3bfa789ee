/*
 * Checks which listeners the manager reports to, and in what order. Those active below its node at
 * Init are kept: the late one stays out even once activated, and the one outside the node hears
 * nothing. Calls made before that Init leave no trace.
 */
using Vek.AnalyticsPlugin;

namespace Tests;

public sealed class AnalyticsManagerTests
{
    [Fact]
    public void ReportsReachTheBackEndsThatWereActiveAtTheStartInOrder()
    {
        using var app = new TestApp { allowsExceptions = true };
        AnalyticsManager.Init(production: true);
        List<string> heard = [];
        var root = Scene.Create(new AnalyticsManager()).node;
        root.Add(new Node("group")).Add(new Node("broken")).Attach(new Listener(heard));
        var late = root.Add(new Node("late") { active = false }).Attach(new Listener(heard));
        root.Add(new Node("last")).Attach(new Listener(heard));
        Scene.Create(new Listener(heard));

        AnalyticsManager.View("early");
        AnalyticsManager.Init(production: false);
        late.node.active = true;
        AnalyticsManager.View("galaxy");

        Assert.Equal(["broken False", "last False", "broken galaxy", "last galaxy"], heard);
    }

    sealed class Listener(List<string> heard) : Analytics
    {
        public override void Init(bool production) => heard.Add($"{name} {production}");

        public override bool View(string screen)
        {
            heard.Add($"{name} {screen}");
            // Throws only after noting the report, which shows that a failing listener does not
            // keep the last one from hearing it.
            return name == "broken" ? throw new InvalidOperationException() : true;
        }
    }
}
