namespace Corvane.Client;

public enum EffectRuntimeQuality
{
    Low,
    High,
}

/// <summary>Plays the effects of a room and keeps the expired ones for reuse. A scene change destroys them all.</summary>
public sealed class EffectManager : ManagerTemplateBase<EffectManager>
{
    public const int EFFECT_POOL_SIZE = 200;

    /// <summary>Templates by bundle name. An effect whose template a script has put here needs no load.</summary>
    public static Dictionary<string, ObjectTemplate> resourceprefeb => Effects.resourceprefeb;

    /// <summary>Kept for scripts; it limits nothing.</summary>
    public static int s_maxEffectCount => Effects.maxEffectCount;

    private static State Effects => App.Shared<State>();

    /// <summary>
    /// Starts the effect of that identifier; <paramref name="onLoad"/> runs in a later frame, once it has a model.
    /// </summary>
    public static EffectObject Play(
        string effectID, SceneObject? can, SceneObject? target, Callback<EffectObject>? onLoad, EffectRuntimeQuality quality)
    {
        CreateInstance();
        var effect = FetchFromPool(effectID) ?? CreateEffectObject(effectID, can, target);
        if (Effects.updating)
        {
            Effects.pending.Push(effect);
        }
        else
        {
            Effects.activeEffects.AddLast(effect);
        }

        effect.Start(can, onLoad, quality);
        return effect;
    }

    public static EffectObject? FetchFromPool(string id)
    {
        var idle = Effects.pool.FirstOrDefault(effect => effect.EffectID == id);
        if (idle is not null)
        {
            Effects.pool.Remove(idle);
        }

        return idle;
    }

    public static EffectObject CreateEffectObject(string effectID, SceneObject? can, SceneObject? target) => new(effectID, can);

    public static EffectObject? Find(string effectID) =>
        Effects.activeEffects.FirstOrDefault(effect => effect.EffectID == effectID);

    public static void SetMaxEffectCount(int count) => Effects.maxEffectCount = count;

    public static void Clear(GameEventTypes eventType, object[]? args)
    {
        var state = Effects;
        foreach (var effect in state.activeEffects.Concat(state.pool).Concat(state.pending).ToList())
        {
            effect.Destroy();
        }

        state.activeEffects.Clear();
        state.pool.Clear();
        state.pending.Clear();
        state.resourceprefeb.Clear();
    }

    protected override void InitManager() => GameEventManager.RegisterEvent(GameEventTypes.ExitScene, Clear);

    protected override void OnFrame()
    {
        var state = Effects;
        state.updating = true;

        // A node without a list means that a callback has cleared the effects.
        for (var node = state.activeEffects.First; node?.List is not null;)
        {
            var (current, effect) = (node, node.Value);
            node = node.Next;
            App.Log.Guard(effect, static running => running.Update());
            if (effect.Expired && current.List is not null)
            {
                state.activeEffects.Remove(current);
                Retire(effect);
            }
        }

        state.updating = false;
        while (state.pending.TryPop(out var played))
        {
            state.activeEffects.AddLast(played);
        }
    }

    private static void Retire(EffectObject effect)
    {
        var pool = Effects.pool;
        effect.Reset();
        pool.AddLast(effect);
        if (pool.Count > EFFECT_POOL_SIZE)
        {
            pool.First!.Value.Destroy();
            pool.RemoveFirst();
        }
    }

    private sealed class State
    {
        public readonly LinkedList<EffectObject> pool = new();
        public readonly LinkedList<EffectObject> activeEffects = new();
        public readonly Stack<EffectObject> pending = new();
        public readonly Dictionary<string, ObjectTemplate> resourceprefeb = [];
        public bool updating;
        public int maxEffectCount = 50;
    }
}
