namespace Game.Meta;

/// <summary>The tutorial overlay's script: shows a step of the home-screen tutorial.</summary>
public interface IGuideStepView
{
    void OpenGuide(int index);
}
