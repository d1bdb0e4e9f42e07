namespace Corvane.Client;

/// <summary>Lets an effect expire one second after a script has marked it dead.</summary>
public sealed class EffectTrigger : Component
{
    private const float LingerSeconds = 1;

    public EffectObject? effectObject;
    public SceneObject? net;

    /// <summary>Made inactive when the effect expires.</summary>
    public SceneObject? netObject;

    public Texture[] sprites = [];
    public SceneObject? battery;
    public Vector3 pos;
    public float overTime;

    /// <summary>Seconds since the death.</summary>
    public float keepTime;

    public bool isDead;

    public void SetInfo(EffectObject obj, SceneObject? battery, float time)
    {
        this.battery = battery;
        effectObject = obj;
    }

    public void DeadUpdate()
    {
        keepTime += App.Time.Delta;
        if (keepTime < LingerSeconds)
        {
            return;
        }

        isDead = false;
        keepTime = 0;
        netObject?.Active = false;
        effectObject?.Expired = true;
        effectObject?.Model?.LocalPosition = Vector3.Zero;
        effectObject?.Hide();
    }

    /// <summary>Does nothing; scripts may call it.</summary>
    public void OnReset()
    {
    }

    protected override void OnFirstFrame()
    {
        isDead = false;
        battery = effectObject?.battery;
        keepTime = 0;
    }
}
