namespace Zet;

/// <summary>The frame rate, averaged over a second and coloured by how smooth it is.</summary>
public sealed class FPSWatcher : Label
{
    const float updateInterval = 1;

    float elapsed;
    int frames;

    protected override void OnUpdate()
    {
        elapsed += Time.realDelta;
        frames++;
        if (elapsed < updateInterval)
            return;
        var average = (int)MathF.Round(frames / elapsed);
        color = average < 20 ? Theme.error : average < 30 ? Theme.money : Theme.growth;
        text = Utils.ToInvariant(average);
        (elapsed, frames) = (0, 0);
    }
}
