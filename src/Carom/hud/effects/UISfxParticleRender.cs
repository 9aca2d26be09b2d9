namespace Carom;

/// <summary>Has its particles drawn just above a widget. Drawing follows the tree, so they become the widget's last child.</summary>
public sealed class UISfxParticleRender(Widget m_target) : Component
{
    protected override void OnCreate() => m_target.Add(Node).BringToFront();
}
