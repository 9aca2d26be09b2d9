namespace Carom;

public static class WebAddress
{
    /// <summary>The address, if the text is a whole http or https one.</summary>
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
