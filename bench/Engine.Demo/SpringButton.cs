using System.Numerics;
using Engine.UI;

namespace Engine.Demo;

/// <summary>Shrinks its object while pressed and springs back with a little wobble when released.</summary>
internal sealed class SpringButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private float _scale = 1;
    private float _velocity;
    private float _target = 1;

    public void OnPointerDown(PointerEventData eventData) => _target = 0.85f;

    public void OnPointerUp(PointerEventData eventData) => _target = 1;

    protected override void Update()
    {
        // An under-damped spring: the wobble is the point of the demo.
        var dt = Runtime.Time.DeltaTime;
        _velocity += ((_target - _scale) * 400 - _velocity * 14) * dt;
        _scale += _velocity * dt;
        Transform.LocalScale = new Vector3(_scale, _scale, 1);
    }
}
