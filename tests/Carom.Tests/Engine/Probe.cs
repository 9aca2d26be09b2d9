namespace Carom.Tests;

/// <summary>A component that tells of every call that the engine makes to it.</summary>
sealed class Probe(Action<string>? called = null) : Component
{
    protected override void OnEnable() => called?.Invoke(nameof(OnEnable));

    protected override void OnDisable() => called?.Invoke(nameof(OnDisable));

    protected override void Start() => called?.Invoke(nameof(Start));

    protected override void FixedUpdate() => called?.Invoke(nameof(FixedUpdate));

    protected override void Update() => called?.Invoke(nameof(Update));

    protected override void LateUpdate() => called?.Invoke(nameof(LateUpdate));
}
