/*
 * Builds a GameSettings from its defaults, the JSON file and the arguments, in that order. Both
 * sources are reduced to pairs of name and text, which Set matches to a property and Parse
 * converts by the property's type. Help walks the same properties, so its list agrees with what
 * Set accepts. Problems in the input surface as a StartupException that names the setting, file or
 * argument concerned.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Corvane.Desktop;

/// <summary>Fills <see cref="GameSettings"/> from a JSON file and the command line, a setting per property.</summary>
public static class SettingsReader
{
    private static readonly PropertyInfo[] s_settings = [.. typeof(GameSettings).GetProperties().Where(p => p.CanWrite)];

    /// <summary>Arguments of the form --name=value override the file, which may be absent.</summary>
    /// <exception cref="StartupException">A setting is unknown or malformed.</exception>
    public static GameSettings Read(string file, IEnumerable<string> arguments)
    {
        var settings = new GameSettings();
        // Later values overwrite earlier ones, so the file must come before the arguments. A name
        // repeated within one source likewise keeps its last value.
        foreach (var (name, value) in ReadFile(file))
        {
            Set(settings, name, value, $" in {file}");
        }

        foreach (var argument in arguments)
        {
            // Splitting stops at the first equals sign: "--name=a=b" gives the value "a=b" and
            // "--name=" an empty one, while "--name" has a single part and is refused.
            if (argument.Split('=', 2) is not [['-', '-', .. var name], var value])
            {
                throw new StartupException($"\"{argument}\" is not of the form --name=value; --help lists the settings.");
            }

            Set(settings, name, value, "");
        }

        // Waits until both sources are in, since settings that belong together may be spread over
        // them.
        settings.Check();
        return settings;
    }

    public static string Help()
    {
        var defaults = new GameSettings();
        var help = new StringBuilder("Usage: ./run.sh [--name=value ...]\nThe same names can stand in appsettings.json.\n");
        foreach (var setting in s_settings)
        {
            var value = setting.GetValue(defaults);
            var shown = value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture);
            var description = setting.GetCustomAttribute<DescriptionAttribute>()?.Description;
            // Combined enum values print with a comma and a space between them; dropping the space
            // lets the shown text be pasted as one argument. An address without a default shows
            // nothing after the equals sign.
            help.Append(CultureInfo.InvariantCulture, $"\n  --{NameOf(setting)}={shown?.Replace(", ", ",")}");
            help.Append("\n      ").Append(description);
        }

        return help.ToString();
    }

    private static string NameOf(PropertyInfo setting) => JsonNamingPolicy.CamelCase.ConvertName(setting.Name);

    private static List<(string Name, string Value)> ReadFile(string file)
    {
        if (!File.Exists(file))
        {
            return [];
        }

        try
        {
            var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var json = JsonDocument.Parse(File.ReadAllText(file), lenient);
            // The list is filled before the document is disposed, as its elements read from it.
            // ToString turns true into "True", which the bool parser accepts, and null into an
            // empty text. A root that is no object throws InvalidOperationException, caught below.
            return [.. json.RootElement.EnumerateObject().Select(member => (member.Name, member.Value.ToString()))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{file} is not a readable JSON object: {e.Message}");
        }
    }

    private static void Set(GameSettings settings, string name, string text, string origin)
    {
        // Ignoring case lets both "gameUrl" and "GameUrl" find the property.
        var setting = Array.Find(s_settings, s => s.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new StartupException($"Unknown setting \"{name}\"{origin}; --help lists the settings.");
        var (value, expected) = Parse(setting.PropertyType, text);
        if (value is null)
        {
            throw new StartupException($"The setting \"{NameOf(setting)}\"{origin} takes {expected}, not \"{text}\".");
        }

        setting.SetValue(settings, value);
    }

    /// <summary>
    /// A null value means that the text does not fit, and Expected then completes the error
    /// message.
    /// </summary>
    private static (object? Value, string Expected) Parse(Type type, string text)
    {
        if (type.IsEnum)
        {
            var combines = type.IsDefined(typeof(FlagsAttribute));
            // TryParse also takes numbers and merges names parted by commas. For an enum without
            // the flags attribute, the comma test and IsDefined therefore refuse lists and
            // undefined numbers.
            var isValid = Enum.TryParse(type, text, ignoreCase: true, out var choice)
                && (combines || (!text.Contains(',') && Enum.IsDefined(type, choice)));
            return (isValid ? choice : null, $"{(combines ? "any" : "one")} of {string.Join(", ", Enum.GetNames(type))}");
        }

        if (type == typeof(bool))
        {
            return (bool.TryParse(text, out var flag) ? flag : null, "true or false");
        }

        if (type == typeof(Uri))
        {
            // The scheme is tested because absolute addresses include others, such as file paths.
            var isWeb = Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
            return (isWeb ? address : null, "an http or https address");
        }

        return (text, "a text");
    }
}
