using System.Collections;

namespace Corvane.Client;

/// <summary>Loads the skeletons of "skelda/". Their instances belong to whoever asked for them.</summary>
public sealed class SkeletonManager() : AnimationManagerBase<SkeletonManager>("skelda")
{
    /// <summary>The farm shows eighteen of these at once, so the template is loaded ahead.</summary>
    public const string Crop = "farmer";

    private readonly Dictionary<string, SkeletonData> skeletonDatas = [];

    /// <summary>Hands over an instance of natural size, for the caller to place. A missing skeleton never calls back.</summary>
    public void PreLoadObj(string skeldaName, Callback<SceneObject> callback) =>
        CreateScaled(skeldaName, Screen.PixelsPerUnit, callback);

    /// <summary>Plays a new instance inside a graph, which then owns it. A scale of 100 is the natural size.</summary>
    public void Play(
        Graph? graph, string skeldaName, string animName, float scale, bool loop, Callback<SkeletonPlayer>? callback) =>
        PlayIn(graph, skeldaName, animName, scale, loop ? SkeletonPlayer.Forever : 1, callback);

    public void CreateSkeldaObject(string objectname, Callback<SceneObject>? callback) => CreateObject(objectname, callback);

    public IEnumerator LoadSkeldaObj(string objectname, Callback<SceneObject>? callback) => LoadObject(objectname, callback);

    /// <summary>Loads a skeleton's data at once, for <see cref="CreateSkelda"/>.</summary>
    public void PreLoadSkeldaAssert(string skeletonname)
    {
        var bundle = BundleOf(skeletonname.ToLowerInvariant());
        if (AssetLoadManager.LoadAsset<SkeletonData>(bundle, DataOf(skeletonname)) is { } data)
        {
            skeletonDatas[skeletonname] = data;
            AssetLoadManager.UnLoadAssetBundle(bundle, false);
        }
    }

    /// <summary>Does nothing; scripts may call it.</summary>
    public void PreLoadSkeldaAssertSync(string skeletonname)
    {
    }

    /// <summary>Null unless <see cref="PreLoadSkeldaAssert"/> has loaded the data.</summary>
    public SkeletonPlayer? CreateSkelda(string skeletonname) =>
        Build(skeletonname, skeletonDatas.GetValueOrDefault(skeletonname));

    protected override void InitManager() => StartRoutine(LoadSkeldaObj(Crop, null));
}
