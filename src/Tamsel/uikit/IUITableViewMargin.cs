namespace UIKit;

/// <summary>Margins before and after each line, along the scroll axis.</summary>
public interface IUITableViewMargin
{
    float ScalarForUpperMarginInTableView(UITableView tableView, int index);

    float ScalarForLowerMarginInTableView(UITableView tableView, int index);
}
