namespace Playroom.Engine.Rendering;

/// <summary>Something drawn with a colour: sprites and text labels. Animators and fades work through it.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
