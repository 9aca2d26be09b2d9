namespace Carom;

/// <summary>Has its particles drawn just above a widget, by making them its last child.</summary>
public sealed class UISfxParticleRender(Widget m_target) : Component
{
    protected override void OnCreate() => m_target.Add(Node).BringToFront();
}
