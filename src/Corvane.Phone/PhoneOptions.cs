namespace Corvane.Phone;

/// <summary>What the simulated phone reports about itself, and what it borrows from the program around it.</summary>
public sealed record PhoneOptions
{
    /// <summary>Keeps the device id and the downloaded package between runs.</summary>
    public required string DeviceFile { get; init; }

    public required string GameId { get; init; }

    public required string Channel { get; init; }

    public required string AppVersion { get; init; }

    /// <summary>The "force" number of the device information: 0 offered, 1 forced, 3 in the background, 9 none.</summary>
    public required int UpdateVerdict { get; init; }

    /// <summary>The page that the Morvel edition shows in place of the game, if any.</summary>
    public Uri? WebViewUrl { get; init; }

    /// <summary>Asks the player for a picture file and ends with null when they cancel.</summary>
    public Func<Task<string?>>? ChoosePicture { get; init; }

    /// <summary>Without it, binding is not available.</summary>
    public WechatBinder? BindWechat { get; init; }
}

/// <summary>Tells the platform that the player has authorised a WeChat identity, a new one or one that is taken.</summary>
public delegate WechatOutcome WechatBinder(string accessToken, bool isIdentityTaken);

public sealed record WechatOutcome(bool IsBound, int Code, string Message);
