namespace Corvane.Client;

/// <summary>Plays music and sounds by name, and holds the volume and the vibration switch of the settings page.</summary>
public sealed class AudioManager : ManagerTemplateBase<AudioManager>
{
    /// <summary>The preference that holds the volume.</summary>
    public const string VolumeKey = "MUSIC_VOL";

    /// <summary>The preference that switches vibration off when it reads "False".</summary>
    public const string VibrateKey = "VIBRATE";

    private const string ClipBundle = "audio/audio.bundle";

    public readonly List<AudioSource> mPAudio = [];
    public AudioSource BgmAudio = null!;
    public AudioSourceStatus Stause;
    public float musicvolume = 1;
    public float soundvolume = 1;
    public bool vibrate = true;

    /// <summary>The volume for sounds of buttons and transitions.</summary>
    public float WidgetVolume { get; private set; } = 1;

    /// <summary>A clip that the bundle lacks is remembered as null.</summary>
    public static AudioClip? GetSysAudioClipCache(string clipName)
    {
        var cache = CacheManager.Instance;
        if (!cache.ContainsKey(clipName))
        {
            cache.Add(clipName, AssetLoadManager.LoadAsset<AudioClip>(ClipBundle, clipName));
        }

        return cache.Get<AudioClip?>(clipName);
    }

    public void Init() => Owner.AddComponent<AudioListener>();

    /// <summary>Music always loops and starts at once.</summary>
    public void Play(string audioName, bool loop, bool isBgm, float delay)
    {
        var source = isBgm ? BgmAudio : GetFreeAudio(audioName);
        source.Clip = GetSysAudioClipCache(audioName);
        source.Loop = isBgm || loop;
        source.Volume = isBgm ? musicvolume : soundvolume;
        source.Play(isBgm ? 0 : delay);
    }

    public AudioSource GetFreeAudio(string audioName)
    {
        if (mPAudio.Find(static source => !source.IsPlaying) is not { } free)
        {
            mPAudio.Add(free = Owner.AddComponent<AudioSource>());
        }

        return free;
    }

    /// <summary>Answers at once, loading the clip first if need be.</summary>
    public void LoadAudioClip(string clipName, Callback<AudioClip?>? callback) =>
        callback?.Invoke(GetSysAudioClipCache(clipName));

    public void SetBgmVolume(float vol)
    {
        musicvolume = vol;
        BgmAudio.Volume = vol;
        SetAudioVolume(vol);
    }

    /// <summary>Sounds that are playing keep their volume.</summary>
    public void SetAudioVolume(float vol)
    {
        soundvolume = vol;
        WidgetVolume = vol;
    }

    /// <summary>Stops every sound; the music goes on.</summary>
    public void Stop() => mPAudio.ForEach(static source => source.Stop());

    public void StopAudioByName(string audioName, bool isBgm)
    {
        foreach (var source in isBgm ? [BgmAudio] : mPAudio.FindAll(source => source.Clip?.Name == audioName))
        {
            source.Stop();
        }
    }

    public void Vibrate()
    {
        if (vibrate)
        {
            App.Device.Vibrate();
        }
    }

    protected override void InitManager()
    {
        BgmAudio = Owner.AddComponent<AudioSource>();
        musicvolume = soundvolume = App.Preferences.GetFloat(VolumeKey, 1);
        vibrate = App.Preferences.GetString(VibrateKey) != bool.FalseString;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            BgmAudio.Resume();
        }
        else
        {
            BgmAudio.Pause();
        }
    }
}
