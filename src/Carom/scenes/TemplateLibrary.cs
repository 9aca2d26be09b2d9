namespace Carom;

/// <summary>Every template that is loaded by name.</summary>
static class TemplateLibrary
{
    public static Template? Find(string name) => null;
}
