namespace Game.Lockstep;

/// <summary>Set-up of a service; the world initialises every service before it awakes any system.</summary>
public interface IService
{
    void Init(IWorld world);
}
