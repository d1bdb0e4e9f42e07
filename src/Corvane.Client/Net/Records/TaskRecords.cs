namespace Corvane.Client;

/// <summary>One group of tasks.</summary>
public sealed class groupInfoData
{
    public string? name;
    public int id;
    public List<taskInfoData>? taskInfo;
    public extraData? extra;
    public string? icon;
}

/// <summary>The countdown of a task group.</summary>
public sealed class extraData
{
    public int timer;
}

/// <summary>One task.</summary>
public sealed class taskInfoData
{
    public int id;

    /// <summary>Where the task's button leads.</summary>
    public string? goUrl;

    public string? remark;
    public taskConfigData? taskConfig;
}

/// <summary>A task's reward and progress.</summary>
public sealed class taskConfigData
{
    public int id;
    public string? awardName;
    public int awardNum;
    public int awardType;
    public int finish;

    /// <summary>1 the reward can be claimed, 2 under way, 3 paid; a task of any other status cannot be shown.</summary>
    public int status;
    public string? taskName;
    public string? btnName;
    public int progress;
}

/// <summary>The new player's scratching task.</summary>
public sealed class newUserTaskData
{
    /// <summary>The task is active.</summary>
    public bool newUserTask;

    public int progress;
    public int timer;
    public List<taskConfigData>? taskStep;
}

/// <summary>The reward of a finished task.</summary>
public sealed class taskAwardData
{
    public string? awardName;
    public int awardNum;
    public string? img;
}
