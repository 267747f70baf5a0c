// Borrowed declarations: each owner deletes theirs.
