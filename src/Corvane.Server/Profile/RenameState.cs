using Corvane.Server.Infrastructure.Storage;

namespace Corvane.Server.Profile;

internal sealed class RenameState : IHeldName
{
    /// <summary>The free first rename is used.</summary>
    public bool HaveFirst { get; set; }

    /// <summary>Its reward is claimed.</summary>
    public bool HaveAward { get; set; }

    public DateOnly Day { get; set; }
    public int RenamesToday { get; set; }

    /// <summary>
    /// The name that the player took, as names are compared; empty until the first rename. One stored before look-alikes
    /// were compared is only normalised and in lower case, the form from which the key is made.
    /// </summary>
    public string Key { get; set; } = "";

    public string HeldKey() => NameRules.KeyOf(Key);

    /// <summary>The last name that passed a check, which a rename paid by an advert must use.</summary>
    public string Checked { get; set; } = "";
}
