namespace Tamsel.View;

/// <summary>The cover of one screen change: <see cref="ShowFade"/> ends covered, <see cref="DismissFade"/> uncovered.</summary>
public interface IViewTransition
{
    Task ShowFade();

    Task DismissFade();
}
