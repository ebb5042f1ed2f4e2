-- The database itself keeps two players from names that differ only in case, so that sign-ups need not read each other.
CREATE UNIQUE INDEX accounts_by_name ON accounts (name_key);
