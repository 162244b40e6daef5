namespace Core;

/// <summary>Shows one page at a time, and remembers the way back.</summary>
public abstract class MainMenu : Component
{
    private readonly Stack<IMainMenuPage> m_PageStack = [];

    protected IMainMenuPage? CurrentPage { get; private set; }

    public virtual void ChangePage(IMainMenuPage newPage)
    {
        CurrentPage?.Hide();
        CurrentPage = newPage;
        newPage.Show();
        m_PageStack.Push(newPage);
    }

    /// <summary>Returns to the page before this one, if there is one.</summary>
    public virtual void Back()
    {
        if (m_PageStack.Count < 2) return;

        m_PageStack.Pop();
        ChangePage(m_PageStack.Pop());
    }

    /// <summary>Returns to the given page, forgetting all that came after it.</summary>
    public virtual void Back(IMainMenuPage backPage)
    {
        while (m_PageStack.TryPop(out IMainMenuPage? page))
        {
            if (page == backPage) break;
        }
        ChangePage(backPage);
    }

    /// <summary>Goes to the given page and forgets nothing.</summary>
    public void SafeBack(IMainMenuPage backPage) => ChangePage(backPage);
}
