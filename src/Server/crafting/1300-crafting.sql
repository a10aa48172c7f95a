-- A scroll stays until its item is taken. From "done_at" on the columns are filled when the work starts.
CREATE TABLE scrolls (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id   INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    slot        INTEGER NOT NULL CHECK (slot BETWEEN 1 AND 6),
    level       INTEGER NOT NULL CHECK (level >= 1),
    grade       INTEGER NOT NULL CHECK (grade BETWEEN 4 AND 6),
    role        INTEGER NOT NULL CHECK (role BETWEEN 1 AND 5),
    done_at     TEXT,
    name        TEXT NOT NULL DEFAULT '',
    description TEXT NOT NULL DEFAULT '',
    options     TEXT NOT NULL DEFAULT '',
    skills      TEXT NOT NULL DEFAULT '',
    drops       INTEGER NOT NULL DEFAULT 10
) STRICT;
CREATE INDEX scrolls_by_player ON scrolls (player_id, done_at);

-- The maker may be a rival, whose work also has the "shift" in which it was made.
CREATE TABLE market_offers (
    id           INTEGER PRIMARY KEY AUTOINCREMENT,
    maker_id     INTEGER NOT NULL,
    shift        INTEGER UNIQUE,
    maker        TEXT NOT NULL,
    name         TEXT NOT NULL,
    description  TEXT NOT NULL,
    slot         INTEGER NOT NULL,
    level        INTEGER NOT NULL,
    grade        INTEGER NOT NULL,
    role         INTEGER NOT NULL CHECK (role BETWEEN 1 AND 5),
    options      TEXT NOT NULL,
    skills       TEXT NOT NULL,
    strength     INTEGER NOT NULL,
    popularity   INTEGER NOT NULL,
    price        INTEGER NOT NULL CHECK (price > 0),
    currency     INTEGER NOT NULL,
    copies       INTEGER NOT NULL CHECK (copies >= 0),
    sale_minutes INTEGER NOT NULL CHECK (sale_minutes > 0),
    next_sale_at TEXT NOT NULL
) STRICT;
