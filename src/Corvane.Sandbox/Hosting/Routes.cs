/*
 * Keeps one route per path pattern in a dictionary and looks requests up by exact match once their
 * number is replaced by the placeholder. The method is not part of the key: adding a path twice
 * throws even for different methods, and the caller of Find compares the method itself.
 */
using System.Globalization;

namespace Corvane.Sandbox;

/// <summary>The table of API endpoints. "{}" in a path stands for its one number; a handler returns the answer's data.</summary>
internal sealed class Routes
{
    private const string Parameter = "{}";

    private readonly Dictionary<string, Route> _routes = [];

    public IReadOnlyCollection<string> Paths => _routes.Keys;

    public void Get(string path, Func<ApiCall, object?> answer, bool anonymous = false) =>
        _routes.Add(path, new Route("GET", anonymous, answer));

    public void Post(string path, Func<ApiCall, object?> answer, bool anonymous = false) =>
        _routes.Add(path, new Route("POST", anonymous, answer));

    /// <summary>A POST whose answer carries no data.</summary>
    public void Command(string path, Action<ApiCall> act) => Post(path, call =>
    {
        act(call);
        return null;
    });

    public (Route Route, int Parameter)? Find(string path)
    {
        var segments = path.Split('/');
        var parameter = 0;
        // Only the first numeric segment is replaced: "/result/12" becomes "/result/{}" with 12 as
        // the parameter. A path without a number keeps 0.
        var index = Array.FindIndex(
            segments, segment => int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out parameter));
        if (index >= 0)
            segments[index] = Parameter;
        return _routes.TryGetValue(string.Join('/', segments), out var route) ? (route, parameter) : null;
    }
}

internal sealed record Route(string Method, bool IsAnonymous, Func<ApiCall, object?> Answer);
