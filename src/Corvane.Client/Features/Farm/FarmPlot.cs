namespace Corvane.Client;

/// <summary>One plot on the farm's field: its six plants, its countdown bar and its guide.</summary>
public sealed class FarmPlot(Panel component, int index, TimerScope timers)
{
    private const int PlantCount = 6;
    private const float FullBar = 85;
    private const float EmptyBar = 15;
    private const float HiddenScale = 0.01f;
    private const float RevealSeconds = 0.05f;

    /// <summary>Each plant sways a little after its neighbour, as if wind passed over them.</summary>
    private const float SwayLagSeconds = 0.17f;

    private readonly Controller _state = component.Controller("state");
    private readonly Controller _guide = component.Controller("guide");
    private readonly ProgressBar _bar = component.Child<ProgressBar>("timebar");
    private readonly Widget _time = component.Child("timebar/time");
    private float _secondsLeft;
    private int? _secondsShown;
    private bool _hasAskedForPlants;
    private string _skin = SkeletonData.DefaultSkin;

    public Panel Component => component;

    public int Index => index;

    /// <summary>The server's number of this plot.</summary>
    public int Sort => index + 1;

    /// <summary>What the server last said about the plot.</summary>
    public PlotListData? Record { get; set; }

    /// <summary>One of the stages of <see cref="Growth"/>; it decides what a tap does.</summary>
    public int Stage => component.Data as int? ?? Growth.Bare;

    public PlotState State
    {
        get => (PlotState)_state.Index;
        set => _state.Index = (int)value;
    }

    public PlotGuide Guide
    {
        get => (PlotGuide)_guide.Index;
        set => _guide.Index = (int)value;
    }

    private string AnimationName => "idle" + Stage.ToText();

    public void StartCountdown(int seconds)
    {
        _secondsLeft = seconds;
        ShowTimeLeft();
    }

    /// <summary>Takes that much off the countdown, and returns what is left; it ends just below zero.</summary>
    public float CountDown(float seconds)
    {
        _secondsLeft -= seconds;
        ShowTimeLeft();
        return _secondsLeft;
    }

    /// <summary>Leaves the plants alone while the stage stays the same.</summary>
    public void ShowStage(int stage, int seedType)
    {
        if (stage == Stage)
        {
            return;
        }

        component.Data = stage;
        _skin = Growth.SkinOf(seedType);
        for (var place = 1; place <= PlantCount; place++)
        {
            ShowPlant(place);
        }

        _hasAskedForPlants = true;
    }

    private void ShowTimeLeft()
    {
        var seconds = Convert.ToInt32(_secondsLeft);
        if (seconds != _secondsShown)
        {
            _secondsShown = seconds;
            _time.Text = TimerTool.GetMMSSTime(seconds);
        }

        _bar.Value = float.Lerp(EmptyBar, FullBar, _secondsLeft / Math.Max(Record?.growPeriod ?? 0, 1));
    }

    private void ShowPlant(int place)
    {
        var graph = component.Child<Graph>(place.ToText());
        if (graph.Content?.Target.GetComponent<SkeletonPlayer>() is { } plant)
        {
            Animate(plant, place);
        }
        else if (!_hasAskedForPlants)
        {
            // A plant that arrives late takes whatever stage has been reached by then.
            SkeletonManager.Instance.Play(graph, SkeletonManager.Crop, AnimationName, HiddenScale, loop: true, arrived =>
            {
                var body = arrived.Owner;
                graph.Data = body;
                Animate(arrived, place);
                timers.Once(body.InstanceId.ToText(), RevealSeconds, () => body.LocalScale = new Vector3(Screen.PixelsPerUnit));
            });
        }
    }

    private void Animate(SkeletonPlayer plant, int place)
    {
        plant.Skin = _skin;
        plant.Play(AnimationName, loop: true);
        plant.Time = (place + index) * SwayLagSeconds;
    }
}
