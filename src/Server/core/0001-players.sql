CREATE TABLE realm (
    id         INTEGER PRIMARY KEY CHECK (id = 1),
    seed       INTEGER NOT NULL,
    founded_at TEXT NOT NULL
) STRICT;

-- People only: rivals are worked out from the seed and the clock.
CREATE TABLE players (
    id               INTEGER PRIMARY KEY AUTOINCREMENT,
    nickname         TEXT NOT NULL UNIQUE COLLATE NOCASE,
    nickname_changes INTEGER NOT NULL DEFAULT 0,
    locale           INTEGER NOT NULL DEFAULT 1 CHECK (locale BETWEEN 0 AND 2),
    portrait         INTEGER NOT NULL DEFAULT 1,
    experience       INTEGER NOT NULL DEFAULT 0 CHECK (experience BETWEEN 0 AND 2147483647),
    level            INTEGER NOT NULL DEFAULT 1 CHECK (level >= 1),
    meat_cap         INTEGER NOT NULL DEFAULT 1000,
    meat_counted_at  TEXT NOT NULL,
    created_at       TEXT NOT NULL
) STRICT;

-- The chat takes the numbers 0 to 2 for the system.
INSERT INTO sqlite_sequence (name, seq) VALUES ('players', 2);

CREATE TABLE holdings (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    resource  INTEGER NOT NULL,
    amount    INTEGER NOT NULL CHECK (amount BETWEEN 0 AND 2147483647),
    PRIMARY KEY (player_id, resource)
) STRICT, WITHOUT ROWID;

CREATE TABLE timers (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    name      TEXT NOT NULL,
    ends_at   TEXT NOT NULL,
    PRIMARY KEY (player_id, name)
) STRICT, WITHOUT ROWID;

CREATE TABLE deeds (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    deed      TEXT NOT NULL,
    total     INTEGER NOT NULL,
    PRIMARY KEY (player_id, deed)
) STRICT, WITHOUT ROWID;
