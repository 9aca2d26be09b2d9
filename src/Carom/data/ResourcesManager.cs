namespace Carom;

/// <summary>Object templates by name. Each name is looked up once, also when nothing has it.</summary>
public static class ResourcesManager
{
    static readonly Dictionary<string, Template?> m_ObjectList = [];

    public static Template? Load(string path)
    {
        if (!m_ObjectList.TryGetValue(path, out var template))
            m_ObjectList[path] = template = TemplateLibrary.Find(path);
        return template;
    }
}
