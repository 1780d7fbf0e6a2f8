namespace Manager.Controller;

/// <summary>One remote-navigable menu: its rows of buttons, top to bottom.</summary>
public class ArrarysManu
{
    /// <summary>The rows of the menu, top to bottom.</summary>
    public TransFormArrary[] manu_arrarys;

    /// <summary>A menu of four empty rows.</summary>
    public ArrarysManu() : this(4) { }

    public ArrarysManu(int count)
    {
        manu_arrarys = new TransFormArrary[count];
        for (int i = 0; i < count; i++) manu_arrarys[i] = new TransFormArrary();
    }

    public TransFormArrary this[int index]
    {
        get => manu_arrarys[index];
        set => manu_arrarys[index] = value;
    }
}
