namespace Zell;

/// <summary>The knock a thrown rock or apple makes when it hits something hard.</summary>
public interface IImpactSound
{
    void PlayImpact();
}
