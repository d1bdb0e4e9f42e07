/*
 * Turns a "transition" element into a Transition of the owner. Read has ReadSteps make the steps
 * of each child, hands them to the owner and starts playing if "play" says so; the steps change
 * widgets through Gradually or the builder's Apply.
 */
using System.Xml.Linq;

namespace Corvane.Widgets;

/// <summary>Reads a "transition" element, once all children of its panel exist.</summary>
internal sealed class TransitionReader(LayoutBuilder builder, Panel owner)
{
    private static readonly string[] s_timing = ["target", "at", "for", "ease"];

    public void Read(XElement element, bool isChecking)
    {
        LayoutException.RejectOtherAttributes(element, "name", "play");
        // ToList runs the lazy queries of ReadSteps here, so a mistake in a step comes out before
        // the transition is added.
        var steps = element.Elements().SelectMany(ReadSteps).ToList();
        var transition = new Transition(owner, LayoutException.Required(element, "name").Value, steps);
        owner.AddTransition(transition);
        if (isChecking)
        {
            // A check takes each step to its end, so that the values of "set" are tried as well.
            steps.ForEach(step => step.Apply(1));
        }

        if (element.Attribute("play") is { } play)
        {
            transition.Play(times: play.Value switch
            {
                "once" => 1,
                "loop" => Transition.Endless,
                _ => throw new LayoutException(play, "play: either \"once\" or \"loop\"."),
            });
        }
    }

    private static float Seconds(XAttribute? attribute) =>
        attribute is null ? 0 : LayoutException.Reading(attribute, value => value.Number);

    private static Action<float> Gradually(Widget target, XAttribute attribute)
    {
        var property = AnimatedProperty.Named(attribute.Name.LocalName)
            ?? throw new LayoutException(attribute, $"\"{attribute.Name}\" cannot be animated.");
        var (from, to) = LayoutException.Reading(attribute, value => value.Text.Split(" to ") is [var first, var last]
            ? (new LayoutValue(first).Vector, new LayoutValue(last).Vector)
            : throw new FormatException("Write \"from to target\", as in \"0 to 1\"."));
        // One number fills both axes: "0 to 1" at a share of 0.25 gives 0.25 in each, and "10,0 to
        // 30,0" at 0.5 gives 20,0.
        return share => property.Set(target, from + ((to - from) * share));
    }

    private IEnumerable<TransitionStep> ReadSteps(XElement step)
    {
        var target = step.Attribute("target") is { } path
            ? owner.Find<Widget>(path.Value) ?? throw new LayoutException(path, $"There is no child \"{path.Value}\".")
            : owner;
        var start = Seconds(step.Attribute("at"));
        var ease = step.Attribute("ease") is { } name ? LayoutException.Reading(name, value => value.As<Ease>()) : Ease.QuadOut;
        var changes = step.Attributes().Where(attribute => !s_timing.Contains(attribute.Name.LocalName));
        // Each changed attribute becomes a step of its own with the same start, so an "animate"
        // with two attributes gives two steps that run together. A "set" has no length, and a
        // "hold" only takes up time.
        return step.Name.LocalName switch
        {
            "animate" => changes.Select(a =>
                new TransitionStep(start, Seconds(LayoutException.Required(step, "for")), ease, Gradually(target, a))),
            "set" => changes.Select(a => new TransitionStep(start, 0, ease, _ => builder.Apply(target, a))),
            "hold" => [new TransitionStep(start, Seconds(LayoutException.Required(step, "for")), ease, _ => { })],
            _ => throw new LayoutException(step, $"A transition cannot hold <{step.Name}>."),
        };
    }
}
