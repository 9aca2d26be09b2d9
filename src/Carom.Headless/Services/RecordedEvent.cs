/*
 * Holds one logged event for later inspection; its text form joins name, parameters and sum with
 * spaces, leaving out the sum when it is null.
 */
namespace Carom.Headless;

public sealed record RecordedEvent(string Name, IReadOnlyList<EventParameter> Parameters, float? ValueToSum = null)
{
    /// <summary>For example "Stage_C007 USER_ID=headless-device Score=1234 sum=12.34".</summary>
    public override string ToString() => string.Join(' ', [
        Name,
        .. Parameters.Select(each => Numbers.Format("{0}={1}", each.Name, each.Value)),
        .. ValueToSum is { } sum ? [Numbers.Format("sum={0}", sum)] : Array.Empty<string>()]);
}
