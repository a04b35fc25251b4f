namespace Saffron.Game.Elements.Kitchen;

/// <summary>The dotted line of the path that a heart has yet to walk. It flows for a while whenever something is destroyed.</summary>
public sealed class ConnectHeartLineEffect : Component
{
    private const float FlowSeconds = 1;

    public LineRenderer lineRenderer = null!;

    /// <summary>The texture moves on by one of this many frames, so many times a second.</summary>
    public int frames = 4;
    public float framesPerSecond = 10;

    private float flowingUntil = float.NegativeInfinity;

    public bool Playing
    {
        get => Time.Now < flowingUntil;
        set => flowingUntil = value ? float.PositiveInfinity : float.NegativeInfinity;
    }

    public void SetPoints(Vector2[] points) => lineRenderer.SetPoints(points);

    /// <summary>Moves the first point, which follows the heart as it steps.</summary>
    public void SetHead(Vector2 point)
    {
        if (lineRenderer.Points is [_, .. var rest])
            lineRenderer.SetPoints([point, .. rest]);
    }

    /// <summary>Starts the flow again for its full time.</summary>
    public void Flow() => flowingUntil = Time.Now + FlowSeconds;

    public void ResetLine() => lineRenderer.TextureOffset = 0;

    protected override void OnWake() => ResetLine();

    protected override void OnUpdate()
    {
        if (Playing)
            lineRenderer.TextureOffset = (float)((int)(Time.Now * framesPerSecond) % frames) / frames;
    }
}
