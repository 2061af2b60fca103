namespace Marrowvale.Game;

/// <summary>Hands the animation events "onComplete" and "onAttack" to whoever owns the animated object.</summary>
public sealed class AnimationCallback : Component
{
    public Action? attackHandler;
    public Action? callbackHandler;

    public void onComplete() => callbackHandler?.Invoke();

    public void onAttack() => attackHandler?.Invoke();
}

/// <summary>Runs its handler when the particle system on its object has played out.</summary>
public sealed class ParticleCallBack : Component, IParticlesStoppedHandler
{
    public Action? callbackHandler;

    public void OnParticlesStopped() => callbackHandler?.Invoke();
}
