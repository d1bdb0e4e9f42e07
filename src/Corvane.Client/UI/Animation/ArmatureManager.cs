using System.Collections;

namespace Corvane.Client;

/// <summary>Loads the armatures of "armula/" for scripts. They are skeletons that play a given number of times.</summary>
public sealed class ArmatureManager() : AnimationManagerBase<ArmatureManager>("armula")
{
    public void CreateArmulaObject(string objectname, Callback<SceneObject>? callback) => CreateObject(objectname, callback);

    public IEnumerator LoadArmulaObj(string objectname, Callback<SceneObject>? callback) => LoadObject(objectname, callback);

    public void PreLoadArmulaAssert(string name) => CreateObject(name, null);

    /// <summary>
    /// Plays a new instance inside a graph, which then owns it. Scale 1 is the natural size; 0 times is for ever.
    /// </summary>
    public void Play(
        Graph? graph, string armulaName, string animName, float scale, int playTimes, Callback<SkeletonPlayer>? callback) =>
        PlayIn(graph, armulaName, animName, Screen.PixelsPerUnit * scale, playTimes, callback);

    public string? GetLastAnimation(SkeletonPlayer com) => com.Animation;

    /// <summary>Stops the armature if it is playing that animation.</summary>
    public void Stop(SkeletonPlayer? amu, string animation)
    {
        if (amu is not null && amu.Animation == animation)
        {
            amu.Stop();
        }
    }

    /// <summary>A new armature at rest; null unless its bundle has been loaded.</summary>
    public SkeletonPlayer? GetArmulaBoneByName(string name) =>
        Build(name, AssetLoadManager.GetLoadedAssetBundle(BundleOf(name), out _)?.assetBundle.Load<SkeletonData>(DataOf(name)));

    /// <summary>Does nothing; scripts may call it.</summary>
    public void SetVisible(string name, bool visible)
    {
    }

    protected override void InitManager()
    {
    }
}
